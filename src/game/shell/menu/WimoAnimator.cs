/*
 * Passes reads and writes of parameters through to an Animator found from its own object, which is
 * looked up on first use and then kept. The getters and setters go through Guarded, so a missing,
 * destroyed or inactive state machine turns a write into nothing and a read into -1 or false. The
 * animator property throws instead when none is found, and does not ask whether it is active.
 */
namespace WimoFramework.WimoGame;

/// <summary>Forwards to the state machine on its object. While that is missing or off, parameters are lost or read as defaults.</summary>
public partial class WimoAnimator : Component
{
    private const int Unavailable = -1;
    private Animator? _animator;

    public Animator animator => Found ?? throw new InvalidOperationException($"{Object.Path} has no state machine.");

    /// <summary>
    /// A kept reference counts only while it is not destroyed; otherwise the search runs again and
    /// its result, even null, replaces the field. A state machine added later is therefore still
    /// found.
    /// </summary>
    private Animator? Found => _animator is { IsDestroyed: false } ? _animator : _animator = Object.Find<Animator>();

    /// <summary>
    /// Checked at each call; a write made while the state machine is off is not repeated once it is
    /// on.
    /// </summary>
    private Animator? Guarded => Found is { IsActiveAndEnabled: true } found ? found : null;

    public virtual float GetFloat(string name) => Guarded?.GetFloat(name) ?? Unavailable;

    public virtual float GetFloat(int id) => Guarded?.GetFloat(id) ?? Unavailable;

    public virtual void SetFloat(string name, float value) => Guarded?.SetFloat(name, value);

    public virtual void SetFloat(int id, float value) => Guarded?.SetFloat(id, value);

    public virtual bool GetBool(string name) => Guarded?.GetBool(name) ?? false;

    public virtual bool GetBool(int id) => Guarded?.GetBool(id) ?? false;

    public virtual void SetBool(string name, bool value) => Guarded?.SetBool(name, value);

    public virtual void SetBool(int id, bool value) => Guarded?.SetBool(id, value);

    public virtual int GetInteger(string name) => Guarded?.GetInteger(name) ?? Unavailable;

    public virtual int GetInteger(int id) => Guarded?.GetInteger(id) ?? Unavailable;

    public virtual void SetInteger(string name, int value) => Guarded?.SetInteger(name, value);

    public virtual void SetInteger(int id, int value) => Guarded?.SetInteger(id, value);

    public virtual void SetTrigger(string name) => Guarded?.SetTrigger(name);

    public virtual void SetTrigger(int id) => Guarded?.SetTrigger(id);

    public virtual void ResetTrigger(string name) => Guarded?.ResetTrigger(name);

    public virtual void ResetTrigger(int id) => Guarded?.ResetTrigger(id);

    public virtual void ResetAllTriggers() => Guarded?.ResetAllTriggers();
}
