namespace WimoFramework.WimoGame;

/// <summary>Asks for the music of that name.</summary>
public class PlayWimoBGMSignal : Signal<string>;

/// <summary>Asks for the effect of that name, once.</summary>
public class PlayWimoSFXSignal : Signal<string>;

/// <summary>Asks for the effect of that name, as a loop.</summary>
public class PlayWimoSFXLoopSignal : Signal<string>;

/// <summary>Ends every looping effect.</summary>
public class StopWimoSFXLoopsSignal : Signal;
