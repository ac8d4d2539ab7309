namespace Tamblor.Client.Rewards;

/// <summary>
/// Shortly after the lobby has loaded, announces one character whose trophies have passed both mastery caps, once: the lobby
/// paid its star points with the match that took it there.
/// </summary>
public sealed class AnimalMasteredPopupComponent : ViewComponent<AnimalMasteredPopup>
{
    private const float DelaySeconds = 3;

    private Tween delay;

    /// <summary>The first character in the session's order that is mastered and not yet announced, or none.</summary>
    public static Animal GetMasteredAnimal(IUserSessionData session, ushort threshold) =>
        session.AnimalData.Values.FirstOrDefault(data => data.trophies >= threshold
            && !session.ClaimedDadevOzoruAnimal.Contains((byte)data.animal))?.animal ?? Animal.None;

    /// <summary>What a mastered character pays, and the trophies at which it is mastered.</summary>
    public static (int Amount, ushort Threshold) Worth(DadevOzoruMasteryData mastery) => (
        mastery.trophiesPerRazudBuck > 0 ? (int)Math.Floor(mastery.excessTrophyCap / mastery.trophiesPerRazudBuck) : 0,
        (ushort)Math.Min(ushort.MaxValue, mastery.retainedTrophyCap + mastery.excessTrophyCap));

    protected override void OnCreatedView(AnimalMasteredPopup createdView)
    {
        base.OnCreatedView(createdView);
        delay = Tween.Timer(DelaySeconds).SetOnComplete(OnDelayedCall);
    }

    protected override void OnPostUnloaded()
    {
        delay.Cancel();
        base.OnPostUnloaded();
    }

    private void OnDelayedCall()
    {
        var session = UserSession.GetCurrent();
        var (amount, threshold) = Worth(session.Domain<DadevOzoruMasteryUserDomain>().Data);
        var animal = GetMasteredAnimal(session, threshold);
        if (animal == Animal.None)
        {
            return;
        }

        session.ClaimedDadevOzoruAnimal.Add((byte)animal);
        view.Display(amount, threshold, animal, session.Domain<AnimalCatalogDomain>().GetRarity(animal));
        OpenView();
    }
}
