namespace WimoFramework.WimoGame;

/// <summary>A parameter of a state machine as it was; a trigger's value is whether it was set.</summary>
public sealed record AnimParam(ParameterKind type, string paramName, object data)
{
    public object getData() => data;
}

/// <summary>Where a layer of a state machine stood.</summary>
public sealed record AnimState(int layer, AnimatorState stateInfo, float normalizedTime);

/// <summary>Carries a state machine over the deactivation of its object, which would otherwise start it afresh.</summary>
public class ARAnimationBase : Component
{
    public readonly List<AnimParam> parms = [];
    public readonly List<AnimState> states = [];
    public Animator? animator;

    /// <summary>To be called just before the object is deactivated.</summary>
    public void OnAnimDisable()
    {
        if (animator?.Graph is not { } graph)
            return;
        Log.Info($"Saving Animator Params: {graph.Parameters.Count}");
        foreach (var (name, kind) in graph.Parameters)
        {
            object value = kind switch
            {
                ParameterKind.Float => (object)animator.GetFloat(name),
                ParameterKind.Integer => animator.GetInteger(name),
                _ => animator.GetBool(name),
            };
            parms.Add(new AnimParam(kind, name, value));
        }

        // A graph has one layer.
        Log.Info("Saving Animator state: 1");
        if (animator.State is { } state)
            states.Add(new AnimState(0, state, animator.NormalizedTime));
    }

    protected override void OnEnable()
    {
        if (animator == null)
            return;
        Log.Info("Restoring Animator State.");
        foreach (var state in states)
            animator.Play(state.stateInfo.Name, state.normalizedTime);

        Log.Info("Restoring Animator Param.");
        foreach (var parameter in parms)
            switch (parameter.type, parameter.getData())
            {
                case (ParameterKind.Float, float number):
                    animator.SetFloat(parameter.paramName, number);
                    break;
                case (ParameterKind.Integer, int number):
                    animator.SetInteger(parameter.paramName, number);
                    break;
                case (ParameterKind.Bool, bool flag):
                    animator.SetBool(parameter.paramName, flag);
                    break;
                case (ParameterKind.Trigger, true):
                    animator.SetTrigger(parameter.paramName);
                    break;
            }
        parms.Clear();
        states.Clear();
    }
}
