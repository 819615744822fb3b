using System.Reflection;
using System.Runtime.CompilerServices;
using WimoFramework.WimoGame;

namespace Wimo.Desktop;

/// <summary>Does on other threads, while the window opens, what would otherwise hold up a screen's first frame.</summary>
public static class WarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    public static void Begin()
    {
        // The first SVG takes the longest by far.
        Aside(() => ArtLibrary.Shipped.Check("scenery"));
        Aside(Label.LoadFonts);
    }

    /// <summary>
    /// Once the first screen is up: what makes so much garbage that it would have slowed the start, and compiling the
    /// game's code, which would otherwise hold up the first frame of every screen and panel that it builds.
    /// </summary>
    public static void Finish()
    {
        Aside(ArtLibrary.ParseShipped);
        Aside(() =>
        {
            Compile(typeof(World).Assembly);
            Compile(typeof(LaunchScene).Assembly);
            // The physics of the first trap would otherwise compile in the frame that shows it.
            Compile(Assembly.Load("Aether.Physics2D"));
        });
    }

    /// <summary>Whatever fails here fails again, and is reported, where the game first needs it.</summary>
    private static void Aside(Action work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);

    private static void Compile(Assembly assembly)
    {
        foreach (
            var type in assembly
                .GetTypes()
                .Where(type => !type.ContainsGenericParameters && !type.IsSubclassOf(typeof(Delegate)))
        )
        foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            if (!method.IsAbstract && !method.ContainsGenericParameters)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
