namespace WimoFramework.WimoGame;

/// <summary>The parent confirmed that all progress on this device is to be erased.</summary>
public sealed class ResetDeviceSignal : Signal;

/// <summary>Asks the platform to open an address.</summary>
public sealed class OpenURLSignal : Signal<string>;

/// <summary>A round was played to its end.</summary>
public sealed class RoundCompletedSignal : Signal;

/// <summary>The language changed or the device record was reset: texts and switches should look again.</summary>
public sealed class DeviceUpdatedSignal : Signal;

/// <summary>The session's choice of equipment changed.</summary>
public sealed class SessionUpdatedSignal : Signal;

/// <summary>Asks for the cloud's tracking services to be set up.</summary>
public sealed class SetupTrackingServicesSignal : Signal;
