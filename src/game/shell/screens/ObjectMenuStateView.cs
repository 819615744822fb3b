namespace WimoFramework.WimoGame;

/// <summary>A panel with no behaviour beyond coming and going.</summary>
public sealed class ObjectMenuStateView : BaseObjectMenuStateView;

/// <summary>The mediator of a plain panel, paired in every screen context.</summary>
public sealed class ObjectMenuStateMediator : BaseObjectMenuStateMediator
{
    [Inject]
    public ObjectMenuStateView ObjectMenuStateView { get; set; } = null!;

    public override BaseObjectMenuStateView BaseObjectMenuStateView => ObjectMenuStateView;

    protected override void MenuStateObjectEnabled() { }

    protected override void MenuStateObjectDisabled() { }
}
