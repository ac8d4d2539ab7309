namespace Tamblor.Client.Collection;

/// <summary>A character's rank, and its trophies towards the next.</summary>
public class RankBar : Behaviour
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
        SetRankImage(rank, data);
        lockedGroup.SetActive(!data.isOwned);
        rankTextGroup.SetActive(data.isOwned);
    }

    /// <summary>The rank's ground: locked, topped out or on its way; the rank's number is gold at the top.</summary>
    public virtual void SetRankImage(RankInfo rankInfo, UserAnimalData data)
    {
        rankImage.Sprite = SpriteDatabase.GetSprite("rank-bg-" + (!data.isOwned ? "locked" : rankInfo.isMax ? "max" : "normal"));
        rankText.Color = rankInfo.isMax ? ColorDatabase.UI.Gold : ColorDatabase.UI.LightBlue;
    }
}

/// <summary>Marks where the end of a match shows a character's rank.</summary>
public sealed class GameOverRankBar : Behaviour;
