namespace WimoCore;

/// <summary>One sensor and its receivers. A receiver must not register or unregister from inside a call.</summary>
public abstract class HardwareController<TReceiver>
{
    public List<TReceiver> Receivers { get; } = [];

    /// <summary>Setting it runs the matching hook every time, also when nothing changes.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            if (value)
                OnActivated();
            else
                OnDisabled();
        }
    }

    internal void StepIfActive()
    {
        if (Active)
            Update();
    }

    protected virtual void Update() { }

    protected virtual void OnActivated() { }

    protected virtual void OnDisabled() { }
}
