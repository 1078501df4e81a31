using Solvane.Engine.Localization;

namespace Solvane.UI.Screens.Studio.Sidebar;

/// <summary>One entry of the side menu: its label and what a click does (nothing when null).</summary>
public sealed record StudioSidebarElementParams(LocalizedString LocalizedString, Action? OnClickAction);
