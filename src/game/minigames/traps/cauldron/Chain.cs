namespace WimoFramework.WimoGame;

/// <summary>Marks a link of the plug's chain.</summary>
public sealed class Chain : Component;
