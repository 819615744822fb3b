/*
 * Wires up the root context. What goes through Share is one instance that other contexts can
 * inject too. The start signal runs a sequence that publishes the root's components, loads the
 * stored records and then prepares device, sessions and language. Switching, pushing, popping and
 * replacing menu states each have their own sequence, put together by the local helpers Sequence
 * and ThenOpen: input goes off first and comes back for the top state last.
 */
namespace WimoFramework.WimoGame;

/// <summary>Everything that lives for the whole run: models, services, shared signals, start-up and the menu sequences.</summary>
public sealed class WimoRootContext(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : BaseWimoContext(view, startup)
{
    protected override void BindBaseComponents()
    {
        base.BindBaseComponents();
        // The name tells this object apart from other SceneObject bindings; SetCoreServicesCommand
        // injects it by that name to search its children.
        Injector.Bind<SceneObject>(WimoMenuConstants.WIMO_ROOT_CONTEXT_VIEW).ToValue(ContextView.Object);
    }

    protected override void BindModels()
    {
        Share<WimoSceneStack>();
        Share<WimoDeviceSession>();

        // Throw-away records, until SetModelsCommand binds the loaded ones.
        Injector.Bind<WimoAccount>();
        Injector.Bind<WimoDevice>();
        Injector.Bind<WimoOfflineRequestQueue>();
    }

    protected override void BindServices()
    {
        Share<IDataService>().To<JSONDataService>();
        Share<ICDNService>().To<CloudStorageService>();
        Share<LocalizationService>();
        Share<NetworkService>();
        Share<GeocodingService>();
        Share<SurveyService>();
        Share<DLCService>();
        Share<IMapBackendService>().To<MapBackendService>();
        Share<IPlayTrackerService>().To<PlayTrackerAndroidService>();
    }

    protected override void BindViews()
    {
        Mediators.Bind<MenuStateMachineView, MenuStateMachineMediator>();
        Mediators.Bind<BoatTrasition, BoatTransitionMediator>();
        Mediators.Bind<TransitionView, TransitionMediator>();
        Mediators.Bind<LoadingView, LoadingMediator>();
        Mediators.Bind<DoorsTransitionView, DoorsTransitionMediator>();
        Mediators.Bind<BackgroundRootView, BackgroundRootMediator>();
        Mediators.Bind<WimoLocalizedTextView, WimoLocalizedTextMediator>();
    }

    protected override void BindCommands()
    {
        var startUp = Commands.Bind<StartSignal>().InSequence();
        startUp.To<SetCoreServicesCommand>();
        // Has to come before the commands that read the records. If StartNewSessionCommand ran
        // earlier, for example, it would give sessions to the profiles of a throw-away account.
        startUp.To<SetModelsCommand>();
        startUp.To<SetDeviceModelCommand>();
        startUp.To<StartNewSessionCommand>();
        startUp.To<CheckUpdateFromCDNCommand>();
        startUp.To<SetLanguageFromWimoDeviceCommand>();
        if (Settings.Get("companion:accountId") != "")
            startUp.To<CheckForParentAppCommand>().To<UpdateProfilesCommand>();
        BindMenuSequences();
        Commands.Bind<ContentDownloadedSignal>().To<ContentDownloadedCommand>();
        Commands.Bind<CloudTokenReceivedSignal>().To<CloudTokenReceivedCommand>();
        Commands.Bind<CloudDataReceivedSignal>().To<CloudDataReceivedCommand>();
    }

    protected override void BindSignals()
    {
        Share<SessionUpdatedSignal>();
        Share<DeviceUpdatedSignal>();
        Share<ProfileSelectionFinishedSignal>();
        Share<AssetBundleLoadingStartedSignal>();
        Share<AssetBundleLoadingCompletedSignal>();
        Share<AssetBundleLoadingProgressUpdatedSignal>();
        Share<ContentUpdatedSignal>();
        Share<ContentDownloadProgressUpdatedSignal>();
        Share<TagScanCompletedSignal>();
        Share<ForgetDataResponseSignal>();
        Share<DataAccessResponseSignal>();
        Share<SetupSceneMenuStateSignal>();
        Share<MenuStateEntryAnimationEndedSignal>();
        Share<MenuStateExitAnimationEndedSignal>();
        Share<ToggleObjectMenuStateSignal>();
        Share<ActivateBoatTransitionPano>();
        Share<ResumeTransitionPano>();
        Share<SetDoorsTransitionSignal>();
        Share<SetWimoBackgroundCanvas>();
        Share<ARSceneCompletedSignal>();
        Share<TransitionStartSignal>();
        Share<TransitionEndSignal>();
    }

    private void BindMenuSequences()
    {
        Commands.Bind<ProcessNextMenuStateSignal>().To<ProcessNextMenuStateCommand>();
        // The exit comes before the removal because it animates the top of the scene stack; with
        // an empty stack it would be passed over.
        ThenOpen(
            Sequence<SwitchSceneMenuStateSignal>()
                .To<AnimateSceneMenuStateExitCommand>()
                .To<RemoveAllMenuStatesCommand>()
        );
        // No exit or removal here: the states underneath stay on the stack.
        ThenOpen(Sequence<PushMenuStateSignal>());
        // A pop loads nothing, so it ends by giving input back to the state that is now on top.
        Sequence<PopMenuStateSignal>()
            .To<AnimateSceneMenuStateExitCommand>()
            .To<RemoveLastMenuStateCommand>()
            .To<EnableTopInputCommand>();
        // With A and B stacked, this removes only B and leaves A under the new state, whereas a
        // switch clears both.
        ThenOpen(
            Sequence<ReplaceMenuStateSignal>().To<AnimateSceneMenuStateExitCommand>().To<RemoveLastMenuStateCommand>()
        );

        CommandBinding Sequence<TSignal>()
            where TSignal : SignalBase, new() =>
            MenuNavigation.Watch(Commands.Bind<TSignal>().InSequence()).To<DisableAllInputCommand>();

        // The entry command holds the sequence until the screen reports its end, so input returns
        // only after the entry has played.
        static void ThenOpen(CommandBinding sequence) =>
            sequence
                .To<LoadNewMenuStateCommand>()
                .To<DisableTopInputCommand>()
                .To<AnimateSceneMenuStateEntryCommand>()
                .To<EnableTopInputCommand>();
    }

    /// <summary>
    /// Returns the binding so that a caller can add the implementing class, as IDataService does
    /// with JSONDataService.
    /// </summary>
    private Binding Share<T>() => Injector.Bind<T>().AsSingleton().CrossContext();
}
