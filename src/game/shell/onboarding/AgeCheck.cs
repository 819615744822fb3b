namespace WimoFramework.WimoGame;

/// <summary>The state of the age check.</summary>
public sealed class AgeVerificationMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.AgeVerification;
}

/// <summary>Lets an adult's year of birth go on, and asks anybody younger to fetch one. The year is not kept.</summary>
internal sealed class AgeCheck : Component
{
    private const int AdultAge = 18;

    public required YearScroll years;
    public required WimoButtonView button;
    public required SceneObject refusal;

    private bool IsAdult => years.SelectedYear() is var year and > 0 && Time.Now.Year - year >= AdultAge;

    public void Confirm()
    {
        refusal.SetActive(!IsAdult);
        if (IsAdult)
            button.ButtonClickedSignal.Dispatch(MenuStateTrigger.Next);
        else
            refusal.Wiggle(6);
    }

    protected override void Start() => years.OnYearChange += _ => refusal.SetActive(false);
}
