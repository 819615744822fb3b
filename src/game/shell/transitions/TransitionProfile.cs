namespace WimoFramework.WimoGame;

/// <summary>The kinds of transition. Only bars, multi-bars and background exist.</summary>
public enum TransitionType
{
    Bars = 0,
    FadeCircle = 1,
    SimpleFade = 2,
    NULL = 3,
    MultiBars = 4,
    Background = 5,
}

/// <summary>The colours and pictures of a transition; its kind picks the transition that plays it.</summary>
public abstract class TransitionProfile
{
    public abstract TransitionType TransitionType { get; }

    public string Name => GetType().Name;
}

/// <summary>Three tides that rise over the screen. White leaves them their own sea colours.</summary>
public sealed class BarTransitionProfile : TransitionProfile
{
    public Color mainColor = Color.White;
    public Color secondaryColor = Color.White;
    public Color tertiaryColor = Color.White;
    public Sprite? barIconSprite;
    public Color loadingIconColor = Color.White;

    public override TransitionType TransitionType => TransitionType.Bars;
}

/// <summary>Seven streamers that drop over the screen.</summary>
public sealed class MultiBarTransitionProfile : TransitionProfile
{
    public Color barAColor = Color.White;
    public Color barBColor = Color.White;
    public Color barCColor = Color.White;
    public Color barDColor = Color.White;
    public Color barEColor = Color.White;
    public Color barFColor = Color.White;
    public Color barGColor = Color.White;
    public Color SecondaryBarColor = Color.White;
    public Color TertiaryBarColor = Color.White;
    public Sprite? barIconSprite;
    public Color loadingIconColor = Color.White;
    public Color solidFillColor = Color.White;
    public Vector3 barPivotScale = Vector3.One;

    public override TransitionType TransitionType => TransitionType.MultiBars;
}

/// <summary>One picture that fades in over the screen.</summary>
public sealed class BackgroundTransitionProfile : TransitionProfile
{
    public Sprite? backgroundSprite;

    public override TransitionType TransitionType => TransitionType.Background;
}
