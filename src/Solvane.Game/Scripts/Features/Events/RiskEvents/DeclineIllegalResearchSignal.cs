/*
 * Carries no data, since its type alone tells subscribers of the refusal.
 */
namespace Solvane.Features.Events.RiskEvents;

public sealed class DeclineIllegalResearchSignal;
