namespace WimoFramework.WimoGame;

/// <summary>Loads the three stored records and makes them the ones that every context injects.</summary>
public sealed class SetModelsCommand : Command
{
    [Inject]
    public IDataService LoaderService { get; set; } = null!;

    public override void Execute()
    {
        RebindModel(LoaderService.LoadDeviceModel());
        RebindModel(LoaderService.LoadAccountModel());
        RebindModel(LoaderService.LoadOfflineRequestQueue());
    }

    private void RebindModel<T>(T model)
        where T : class
    {
        Injector.Unbind<T>();
        Injector.Bind<T>().ToValue(model).CrossContext();
    }
}
