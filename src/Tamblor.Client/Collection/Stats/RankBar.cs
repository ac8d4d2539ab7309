namespace Tamblor.Client.Collection;

/// <summary>A character's rank, and its trophies towards the next.</summary>
public sealed class RankBar : Behaviour
{
    public required SceneObject lockedGroup;
    public required SmartText rankText;
    public required Label rankAmountText;
    public required Label trophyText;
    public required SceneObject rankTextGroup;
    public required SmartSlider trophyBar;
    public required Image rankImage;

    public void Display(UserAnimalData data)
    {
        var rank = ProgressionTable.Current.GetRankInfo((int)data.trophies);
        rankAmountText.Text = $"{rank.rank}";
        trophyText.Text = $"{data.trophies}";
        trophyText.SceneObject.SetActive(data.isOwned);
        trophyBar.SetFill(!data.isOwned ? 0 : rank.isMax ? 1 : (float)rank.trophies / rank.nextTrophies);
        rankImage.Sprite = SpriteDatabase.GetSprite("rank-bg-" + (!data.isOwned ? "locked" : rank.isMax ? "max" : "normal"));
        rankText.Color = rank.isMax ? ColorDatabase.UI.Gold : ColorDatabase.UI.LightBlue;
        lockedGroup.SetActive(!data.isOwned);
        rankTextGroup.SetActive(data.isOwned);
    }
}
