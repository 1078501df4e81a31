/*
 * Registers the analytics objects with the container, which then builds them and fills their
 * constructors. Nearly all are single shared instances, so trackers that use the service or the
 * device counters work on the same queue and the same unsaved flag. Bindings marked NonLazy are
 * created without waiting for another object to ask for them.
 */
using Solvane.Core;
using Solvane.Engine.Container;
using Solvane.Features.Analytics.Consent;
using Solvane.Features.Analytics.Trackers;

namespace Solvane.Features.Analytics;

/// <summary>
/// The analytics subsystem in the project context. The provider is the local file unless the host asked for the
/// log; the service is created at once so that events tracked during start-up are held from the first.
/// </summary>
public sealed class AnalyticsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<UserPathScrubber>().FromInstance(UserPathScrubber.ForCurrentUser());
        Container.BindInterfacesAndSelfTo<LocalFileCrashReporter>().AsSingle();
        // Bound through a factory because the choice of provider depends on settings that are
        // looked up only when the provider is built.
        Container.Bind<IAnalyticsProvider>().FromFactory<IAnalyticsProvider>(CreateProvider).AsSingle();
        // The version text is passed by hand to the constructor; the interfaces are bound too
        // because LateTick and Dispose write changed counters to the store.
        Container.BindInterfacesAndSelfTo<AnalyticsDeviceStats>().AsSingle().WithArguments(ApplicationVersion.Current);
        Container.Bind<AnalyticsServiceLookup>().AsSingle();
        Container.Bind<AnalyticsContext>().AsSingle();
        Container.Bind<AnalyticsMilestones>().AsSingle();
        Container.Bind<AnalyticsConsent>().AsSingle();
        Container.Bind<AnalyticsConsentDialog>().AsSingle();
        // Until Initialize has subscribed to provider readiness and consent, the service only
        // queues what it is given.
        Container.BindInterfacesAndSelfTo<AnalyticsService>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<ProgressionAnalytics>().AsSingle();
        Container.BindInterfacesAndSelfTo<GameLoadAnalytics>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<OnboardingAnalytics>().AsSingle().NonLazy();
        Container.Bind<FeatureUnlockAnalytics>().AsSingle();
        Container.Bind<EmployeesAnalytics>().AsSingle();
        Container.BindInterfacesAndSelfTo<MovieCreationAnalytics>().AsSingle().NonLazy();
        Container.Bind<ScreenViewTracker>().AsSingle();
        Container.Bind<EventsAnalytics>().AsSingle();
        Container.BindInterfacesAndSelfTo<AppLifecycleAnalytics>().AsSingle().NonLazy();
        Container.Bind<ResearchAnalytics>().AsSingle();
        Container.BindInterfacesAndSelfTo<MovieReleaseAnalytics>().AsSingle().NonLazy();
    }

    /// <summary>
    /// With no settings bound, TryResolve gives false, the flag is not read and the local file
    /// provider is built.
    /// </summary>
    private static IAnalyticsProvider CreateProvider(IResolver resolver) =>
        resolver.TryResolve<GameApplicationSettings>(out var settings) && settings.UseAnalyticsLog
            ? resolver.Instantiate<LogAnalyticsProvider>()
            : resolver.Instantiate<LocalFileAnalyticsProvider>();
}
