/*
 * Answers questions about layers and clips from the wrapped animator's graph and current state,
 * and turns the many ways to start a state into one. Cross-fades drop their duration, fixed times
 * become fractions of a clip, hashes become names, and each route ends at the animator's own Play.
 * HasLayer guards the layer queries: index 0 is valid once there is a graph, and no index is
 * before that.
 */
namespace WimoFramework.WimoGame;

/// <summary>
/// The operations on states, layers and clips. The engine's state machines have one layer and do not blend: a transition
/// takes no time, so there is never a next state, and a cross-fade is a cut.
/// </summary>
public partial class WimoAnimator
{
    private const string BaseLayer = "Base Layer";

    public virtual int layerCount => animator.Graph == null ? 0 : 1;

    public virtual int parameterCount => animator.Graph?.Parameters.Count ?? 0;

    /// <summary>
    /// Tells a missing animator, reported as Unavailable, from a state without a clip, which counts
    /// 0.
    /// </summary>
    public virtual int GetCurrentAnimatorClipInfoCount(int layerIndex) =>
        Guarded == null ? Unavailable : GetCurrentAnimatorClipInfo(layerIndex).Length;

    public virtual int GetNextAnimatorClipInfoCount(int layerIndex) =>
        Guarded == null ? Unavailable : GetNextAnimatorClipInfo(layerIndex).Length;

    /// <summary>Clips move objects, never parameters.</summary>
    public virtual bool IsParameterControlledByCurve(string name) => IsParameterControlledByCurve(Animator.Hash(name));

    public virtual bool IsParameterControlledByCurve(int id) => false;

    public virtual string GetLayerName(int layerIndex) => HasLayer(layerIndex) ? BaseLayer : "";

    /// <summary>
    /// The name is known only while a graph is present; otherwise even the base layer's own name
    /// gives Unavailable.
    /// </summary>
    public virtual int GetLayerIndex(string layerName) => HasLayer(0) && layerName == BaseLayer ? 0 : Unavailable;

    public virtual float GetLayerWeight(int layerIndex) => HasLayer(layerIndex) ? 1 : 0;

    /// <summary>The base layer always has its full weight, so this only checks that the layer exists.</summary>
    public virtual void SetLayerWeight(int layerIndex, float weight) =>
        ArgumentOutOfRangeException.ThrowIfEqual(HasLayer(layerIndex), false, nameof(layerIndex));

    public virtual AnimatorState? GetCurrentAnimatorStateInfo(int layerIndex) =>
        HasLayer(layerIndex) ? animator.State : null;

    public virtual AnimatorState? GetNextAnimatorStateInfo(int layerIndex) => null;

    public virtual Transition? GetAnimatorTransitionInfo(int layerIndex) => null;

    /// <summary>
    /// False as long as GetAnimatorTransitionInfo is not overridden, since that returns null.
    /// </summary>
    public virtual bool IsInTransition(int layerIndex) => GetAnimatorTransitionInfo(layerIndex) != null;

    public virtual Clip[] GetCurrentAnimatorClipInfo(int layerIndex) =>
        ClipsOf(GetCurrentAnimatorStateInfo(layerIndex));

    public virtual Clip[] GetNextAnimatorClipInfo(int layerIndex) => ClipsOf(GetNextAnimatorStateInfo(layerIndex));

    /// <summary>
    /// The caller's list is emptied first, so it never holds clips from an earlier call.
    /// </summary>
    public virtual void GetCurrentAnimatorClipInfo(int layerIndex, List<Clip> clips) =>
        Fill(clips, GetCurrentAnimatorClipInfo(layerIndex));

    public virtual void GetNextAnimatorClipInfo(int layerIndex, List<Clip> clips) =>
        Fill(clips, GetNextAnimatorClipInfo(layerIndex));

    /// <summary>
    /// Needs a graph and an index from 0 to parameterCount - 1; unlike the layer queries it throws
    /// instead of returning a fallback.
    /// </summary>
    public virtual AnimatorParameter GetParameter(int index) => animator.Graph!.Parameters[index];

    public virtual void CrossFadeInFixedTime(string stateName, float transitionDuration, int layer, float fixedTime) =>
        PlayInFixedTime(stateName, layer, fixedTime);

    public virtual void CrossFadeInFixedTime(int stateNameHash, float transitionDuration, int layer, float fixedTime) =>
        PlayInFixedTime(stateNameHash, layer, fixedTime);

    public virtual void CrossFade(string stateName, float transitionDuration, int layer, float normalizedTime) =>
        Play(stateName, layer, normalizedTime);

    public virtual void CrossFade(int stateNameHash, float transitionDuration, int layer, float normalizedTime) =>
        Play(stateNameHash, layer, normalizedTime);

    public virtual void PlayInFixedTime(string stateName, int layer, float fixedTime) =>
        PlayInFixedTime(Animator.Hash(stateName), layer, fixedTime);

    /// <summary>
    /// Converts time into a fraction of the clip: a fixedTime of 3 in a clip of length 12 becomes
    /// 0.25. An unknown state, a missing clip or a length of 0 gives 0, which also avoids dividing
    /// by zero.
    /// </summary>
    public virtual void PlayInFixedTime(int stateNameHash, int layer, float fixedTime) =>
        Play(stateNameHash, layer, StateOf(stateNameHash)?.Clip is { Length: > 0 } clip ? fixedTime / clip.Length : 0);

    /// <summary>
    /// The layer is ignored, as there is only one.
    /// </summary>
    public virtual void Play(string stateName, int layer, float normalizedTime) =>
        animator.Play(stateName, normalizedTime);

    /// <summary>
    /// A hash that matches no state is passed on as its own digits, so 42 is played as "42" and the
    /// animator decides what to do with the unknown name.
    /// </summary>
    public virtual void Play(int stateNameHash, int layer, float normalizedTime) =>
        Play(StateOf(stateNameHash)?.Name ?? $"{stateNameHash}", layer, normalizedTime);

    public virtual bool HasState(int layerIndex, int stateID) => HasLayer(layerIndex) && StateOf(stateID) != null;

    private static Clip[] ClipsOf(AnimatorState? state) => state?.Clip is { } clip ? [clip] : [];

    /// <summary>
    /// Copies into the list it is given, so the caller can reuse one list between calls.
    /// </summary>
    private static void Fill(List<Clip> list, Clip[] clips)
    {
        list.Clear();
        list.AddRange(clips);
    }

    private bool HasLayer(int layerIndex) => layerIndex >= 0 && layerIndex < layerCount;

    /// <summary>
    /// Hashes each state's name in turn and returns the first match, or null when there is no graph
    /// or no match.
    /// </summary>
    private AnimatorState? StateOf(int hash) =>
        animator.Graph?.States.FirstOrDefault(state => Animator.Hash(state.Name) == hash);
}
