namespace WimoFramework.WimoGame;

/// <summary>Drives a blend value of a state machine along a curve, to one end and the next time back.</summary>
public class ProgramaticAnimationBase : Component
{
    /// <summary>Seconds that one blend takes.</summary>
    public float animationTime = 3;
    public float startDelay;
    public bool isBlendTree;
    public string blendTreeVarableName = "Blend";
    public Animator blendTreeAnimator = null!;
    public Curve objectAnimationCurve = new((0, 0), (1, 1));

    /// <summary>The next blend goes to 1; otherwise to 0.</summary>
    public bool isInPosition1 = true;
    public bool objectAnimating;

    public virtual float BlendMovement(float blendData, float originData, float targetData) =>
        originData + (targetData - originData) * objectAnimationCurve.Evaluate(blendData);

    public virtual void AnimateObjectDone() => objectAnimating = false;

    /// <summary>Without a blend tree it only waits: the derived component moves, and says when it is done.</summary>
    public IEnumerator AnimateObject()
    {
        if (objectAnimating)
            yield break;
        objectAnimating = true;
        for (var waited = 0f; waited < startDelay; waited += Time.Delta)
            yield return Wait.EndOfFrame;
        if (!isBlendTree)
            yield break;

        var (origin, target) = (blendTreeAnimator.GetFloat(blendTreeVarableName), isInPosition1 ? 1 : 0);
        isInPosition1 = !isInPosition1;
        for (var blend = 0f; blend <= 1; )
        {
            blend += Time.Delta / animationTime;
            blendTreeAnimator.SetFloat(blendTreeVarableName, BlendMovement(blend, origin, target));
            yield return Wait.EndOfFrame;
        }
        AnimateObjectDone();
    }
}
