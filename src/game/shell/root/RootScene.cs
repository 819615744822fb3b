namespace WimoFramework.WimoGame;

/// <summary>The object that lies under and over every screen for the whole run.</summary>
internal static class RootScene
{
    public static SceneObject Build()
    {
        var machine = new SceneObject(MenuStateMachineView.ObjectName);
        machine.Add(new Animator(MenuGraph.Build()));
        machine.Add<WimoAnimator>();
        machine.Add<MenuStateMachineView>();

        var events = new SceneObject("EventSystem");
        events.SetActive(false);

        var root = new SceneObject("WimoRoot", machine, events, AudioScene.Build());
        root.Add(new WimoRootContextView { EventSystemObject = events });
        root.Add<CharacterDatabase>();
        return root;
    }
}
