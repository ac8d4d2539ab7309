namespace Tamblor.Client.Rewards;

/// <summary>
/// The plainer screen of a salvaged rune from before <see cref="RuneRewardScreen"/> took over salvaged runes: the rune's name,
/// description and icon on the ground of its rarity, popping in. The reward flow never shows it, so nothing builds it.
/// </summary>
public sealed class SalvagedRuneRewardScreen : PopInRewardScreen
{
    public required List<RaritySwitcher> raritySwitchers;
    public required Image icon;
    public required SmartText nameText;
    public required SmartText descriptionText;

    public void Display(SalvagedRuneItem item, IUserSessionData session)
    {
        CancelTweens();
        var rune = item.Rune;
        var data = session.Domain<UserRunesDomain>().Catalog.data.GetValueOrDefault(rune.id)
            ?? throw new KeyNotFoundException($"DISPLAYING RUNE REWARD SCREEN BUT COULD NOT FIND DEFINITION FOR RUNE {rune.animal} {rune.id}");
        foreach (var switcher in raritySwitchers)
        {
            switcher.Set(data.rarity);
        }

        nameText.LocalizedText = data.name;
        descriptionText.LocalizedText = data.description.LocalizeVariables([.. RuneEffects.GetVariables(data.effects)]);
        icon.Sprite = RuneIconDatabase.Get(data);
        PopIn(data.rarity);
    }
}
