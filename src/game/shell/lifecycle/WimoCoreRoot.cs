namespace WimoCore;

/// <summary>Marks the core library's root object in a scene.</summary>
public sealed class WimoCoreRoot : Component;
