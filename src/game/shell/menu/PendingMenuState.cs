namespace WimoFramework.WimoGame;

// PENDING(last screen owner): delete this file when no state of the graph uses it.
/// <summary>Stands in for a screen's own state. While its scene does not exist, an empty one passes straight on.</summary>
internal sealed class PendingMenuState(string sceneName, string leaveBy) : SceneMenuState
{
    public override string SceneName => sceneName;

    public override void OnStateEnter(Animator animator)
    {
        if (!Scenes.Current.Known.Contains(sceneName))
            Scenes.Current.Register(
                sceneName,
                () => new SceneObject(sceneName).Add(new PassOn(animator, leaveBy)).Object
            );
        base.OnStateEnter(animator);
    }

    private sealed class PassOn(Animator menu, string trigger) : Component
    {
        protected override void Start() => this.After(0.2f, () => menu.SetTrigger(trigger));
    }
}
