namespace WimoFramework.WimoGame;

/// <summary>A gear's progress, from 0 to 1.</summary>
public delegate void KnobFloatValueEvent(float value);

/// <summary>A knob that follows one finger round its centre: anticlockwise, or clockwise when named "GearRight".</summary>
public sealed class Gear : Selectable, IDragHandler, IHoverHandler
{
    public const string RightName = "GearRight";

    /// <summary>A step of more than this share of a turn has gone the short way, over the start.</summary>
    private const float Seam = 0.5f;

    public required GearTurn gearTurn;

    /// <summary>The wheel. It turns inside the gear's own object, whose reach for fingers stays upright.</summary>
    public required Transform m_HandleRect;

    public required Animator tipAC;
    public required NewBubble tipBubble;
    public required Label bubbleText;
    public KnobFloatValueEvent? OnValueChanged;

    /// <summary>A limit in turns; 0 for none.</summary>
    public float maxDistance;

    public int loops = 1;
    public float tipTime = 2;

    private AudioSource audio = null!;
    private float _currentLoops;
    private float _previousValue;
    private float _initAngle;
    private float _initRotation;
    private bool _canDrag;
    private int? holder;
    private float tipTimer;

    public bool isTurningFinished { get; private set; }

    /// <summary>The share of the current turn that is done.</summary>
    public float currentDistance { get; private set; }

    public bool tipOn { get; private set; } = true;

    /// <summary>1 for anticlockwise, -1 for clockwise.</summary>
    public int Direction => Name == RightName ? -1 : 1;

    public void Setup(string name)
    {
        _currentLoops = _previousValue = 0;
        (isTurningFinished, Interactable, _canDrag, holder) = (false, true, false, null);
        tipBubble.SetActive(true);
        tipAC.SetTrigger("Resset");
        bubbleText.Text = Localization.Format("gear_bubble", name);
        tipOn = true;
    }

    public void InvokeEvents(float value) => OnValueChanged?.Invoke(value / loops);

    public override void OnPointerDown(PointerEvent pointer)
    {
        (_canDrag, holder) = (true, pointer.PointerId);
        base.OnPointerDown(pointer);
        Grip(pointer);
        m_HandleRect.Object.Bump(0.08f);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        if (Heeds(pointer))
            (_canDrag, holder) = (false, null);
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (!Heeds(pointer))
            return;
        _canDrag = true;
        audio.UnPause();
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        if (!Heeds(pointer))
            return;
        _canDrag = false;
        audio.Pause();
    }

    public void OnDragPossible(PointerEvent pointer) => pointer.UseDragThreshold = false;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!(audio.IsPlaying && isTurningFinished))
            audio.Play();
    }

    public void OnEndDrag(PointerEvent pointer) => Silence();

    public void OnDrag(PointerEvent pointer)
    {
        if (!_canDrag || isTurningFinished)
            Silence();
        else if (pointer.PointerId == holder)
            Turn(pointer);
    }

    protected override void Awake() => audio = Object.Get<AudioSource>();

    protected override void Update()
    {
        if (_canDrag || isTurningFinished)
        {
            if (!tipOn)
                return;
            tipAC.SetTrigger("Pressed");
            (tipTimer, tipOn) = (0, false);
        }
        else if (!tipOn && (tipTimer += Time.Delta) >= tipTime)
        {
            tipAC.SetTrigger("Resset");
            tipOn = true;
        }
    }

    /// <summary>The other player's finger may stray over a gear that is held, and must not disturb it.</summary>
    private bool Heeds(PointerEvent pointer) => holder == null || holder == pointer.PointerId;

    private float AngleOf(PointerEvent pointer) =>
        Maths.AngleOf((Canvas.ScreenToWorld(pointer.Position) - Transform.Position).XY());

    private void Grip(PointerEvent pointer) =>
        (_initRotation, _initAngle) = (Direction * m_HandleRect.Angle, AngleOf(pointer));

    private void Turn(PointerEvent pointer)
    {
        var addRotation = Direction * (AngleOf(pointer) - _initAngle);
        currentDistance = Maths.Repeat(_initRotation + addRotation, 360) / 360;
        if (MathF.Abs(currentDistance - _previousValue) > Seam && !CrossSeam(pointer))
            return;

        if (maxDistance > 0 && currentDistance + _currentLoops > maxDistance)
        {
            Show(maxDistance);
            InvokeEvents(currentDistance);
            return;
        }
        Show(currentDistance);
        InvokeEvents(currentDistance + _currentLoops);
        if (currentDistance != _previousValue && !audio.IsPlaying)
            audio.UnPause();
        _previousValue = currentDistance;
    }

    /// <returns>Whether the gear can turn on.</returns>
    private bool CrossSeam(PointerEvent pointer)
    {
        var forwards = currentDistance < Seam;
        if (forwards ? _currentLoops < loops - 1 : _currentLoops >= 1)
        {
            _currentLoops += forwards ? 1 : -1;
            return true;
        }
        if (forwards)
            Finish();
        else
            HoldAtStart(pointer);
        return false;
    }

    private void HoldAtStart(PointerEvent pointer)
    {
        Show(_previousValue = 0);
        InvokeEvents(0);
        m_HandleRect.Object.Wiggle(10);

        // The finger slips on the gear. Otherwise half a turn the wrong way would count as half a turn the right way.
        Grip(pointer);
    }

    private void Finish()
    {
        Show(1);
        InvokeEvents(1 + _currentLoops);
        (isTurningFinished, Interactable) = (true, false);
        tipAC.SetTrigger("Done");
        gearTurn.PlaySFX("Rumble_Effect");
    }

    private void Show(float distance)
    {
        currentDistance = distance;
        m_HandleRect.Angle = Direction * 360 * (distance % 1);
    }

    private void Silence()
    {
        if (audio.IsPlaying)
            audio.Stop();
    }
}
