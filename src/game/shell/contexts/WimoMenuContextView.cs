using System.Reflection;

namespace WimoFramework.WimoGame;

/// <summary>Sits on a screen's top object and makes the screen's context from its class name.</summary>
public sealed class WimoMenuContextView : ContextView
{
    /// <summary>The full name of a <see cref="BaseWimoMenuContext"/> whose constructor takes the view.</summary>
    public string? ContextTypeString;

    private Assembly classes = typeof(WimoMenuContextView).Assembly;

    public static WimoMenuContextView For<TContext>()
        where TContext : BaseWimoMenuContext =>
        new() { ContextTypeString = typeof(TContext).FullName, classes = typeof(TContext).Assembly };

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(ContextTypeString))
        {
            Log.Error("ContextTypeString on WimoMenuContextView is null or empty.");
            return;
        }
        var type = classes.GetType(ContextTypeString);
        if (type?.IsSubclassOf(typeof(BaseWimoMenuContext)) != true)
            throw new InvalidOperationException($"{ContextTypeString} is not a screen context.");
        var constructor = type.GetConstructors().MinBy(each => each.GetParameters().Length)!;
        object[] arguments = [this, .. constructor.GetParameters().Skip(1).Select(_ => Type.Missing)];
        constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }
}
