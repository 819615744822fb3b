using System.Reflection;
using System.Runtime.CompilerServices;
using System.Security;
using System.Text.Json;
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
        // The first SVG takes the longest by far; then come the title screen's.
        Aside(() =>
        {
            foreach (var sheet in new[] { "scenery", "shell/ship", "shell/logo", "kit/icons" })
                ArtLibrary.Shipped.Check(sheet);
        });
        // The pair on the ship, who come into view in the title's second frame.
        Aside(() =>
        {
            foreach (var picture in new[] { "cast/orlo/full-happy", "cast/perra/full-happy" })
                ArtLibrary.Shipped.Find(picture)?.Parse();
        });
        Aside(Label.LoadFonts);
        // The text table, which the first screen's texts are read from.
        Aside(() => _ = WimoCore.BuiltInTexts.Json);
        Aside(() => _ = SoundLibrary.Shipped);
        // Serialising a type the first time takes longer than any frame: preferences are written on the first one, and the
        // stored models read on the second.
        Aside(() => JsonSerializer.Serialize(new Dictionary<string, int>()));
        Aside(() =>
        {
            var models = Newtonsoft.Json.JsonSerializer.CreateDefault().ContractResolver;
            foreach (var model in new[] { typeof(WimoDevice), typeof(WimoAccount), typeof(WimoOfflineRequestQueue) })
                models.ResolveContract(model);
            // A first start saves the device record in the title's first frame.
            JSONDataService.Rehearse();
        });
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
        // What compiling the shared code above leaves out for the game's own enums, which would otherwise take tens of
        // milliseconds of the frame that shows the first round.
        Aside(RoundGraph.WarmUp);
    }

    /// <summary>Whatever fails here fails again, and is reported, where the game first needs it.</summary>
    private static void Aside(Action work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);

    private static void Compile(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes().Where(type => !type.IsSubclassOf(typeof(Delegate))))
        {
            var typeArguments = type.IsGenericTypeDefinition ? Shared(type.GetGenericArguments()) : null;
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (method.IsAbstract || (typeArguments == null && type.ContainsGenericParameters))
                    continue;
                var methodArguments = method.IsGenericMethodDefinition ? Shared(method.GetGenericArguments()) : null;
                try
                {
                    if (typeArguments == null && methodArguments == null)
                        RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    else
                        RuntimeHelpers.PrepareMethod(
                            method.MethodHandle,
                            [.. typeArguments ?? [], .. methodArguments ?? []]
                        );
                }
                catch (Exception refused)
                    when (refused is ArgumentException or VerificationException or TypeLoadException)
                {
                    // An argument that its constraints refuse: this one compiles where it is first used.
                }
            }
        }
    }

    /// <summary>
    /// Classes for type parameters, which share one compiled body for every class: the first class that each is
    /// constrained to, or else object. Structs have bodies of their own, and are not guessed at.
    /// </summary>
    private static RuntimeTypeHandle[] Shared(Type[] parameters) =>
        [
            .. parameters.Select(parameter =>
                (
                    parameter.GetGenericParameterConstraints().FirstOrDefault(constraint => constraint.IsClass)
                    ?? typeof(object)
                ).TypeHandle
            ),
        ];
}
