namespace WimoFramework.WimoGame;

/// <summary>Marks an object whose light is painted into its pictures.</summary>
public sealed class ManualLightmapping : Component;
