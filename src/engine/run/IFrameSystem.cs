namespace Wimo.Engine;

/// <summary>A part of the engine that is stepped with the frame, from its first <see cref="World.State{T}"/> on.</summary>
public interface IFrameSystem
{
    /// <summary>After the components' fixed updates.</summary>
    void FixedStep(float seconds) { }

    /// <summary>After the late updates, with the frame's scaled time.</summary>
    void Step(float seconds) { }
}
