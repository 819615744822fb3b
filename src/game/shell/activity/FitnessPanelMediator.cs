/*
 * Passes the injected device record and data service to the view on registration, because the
 * view's first toggle already reads the record.
 */
namespace WimoFramework.WimoGame;

/// <summary>Gives the activity panel the device record.</summary>
public sealed class FitnessPanelMediator : Mediator
{
    [Inject]
    public FitnessPanelView View { get; set; } = null!;

    [Inject]
    public WimoDevice WimoDevice { get; set; } = null!;

    [Inject]
    public IDataService DataService { get; set; } = null!;

    public override void OnRegister() => (View.WimoDevice, View.DataService) = (WimoDevice, DataService);
}
