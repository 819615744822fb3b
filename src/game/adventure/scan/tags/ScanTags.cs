namespace WimoFramework.WimoGame;

/// <summary>The colours that a scan can ask for, numbered like <see cref="WimoTagType"/>.</summary>
public enum WimoScanTag
{
    blue,
    green,
    orange,
    purple,
    red,
    yellow,
}

/// <summary>The tag characters. Each stands for the colour of the same number.</summary>
public enum ExtendedWimoTagType
{
    grandmek,
    minimek,
    glowmek,
    tickmek,
    dashmek,
    pairmek,
    none,
}

/// <summary>A colour to ask for, and how its name is shown.</summary>
public sealed record ColorStringTag(string text, Color color, WimoScanTag tag);
