namespace Tamblor.Client.Collection;

/// <summary>A tab of the friends menu, with the plates it shows chosen and not.</summary>
public sealed class FriendsTabData(string name = "", int count = 0) : TabData(name, count)
{
    public Sprite? active;
    public Sprite? inactive;
}

/// <summary>A tab of the friends menu, whose plate takes the sprites of its data.</summary>
public sealed class FriendsTabElement : TabElement
{
    public Image? background;

    public override void Display(TabData data)
    {
        base.Display(data);
        if (data is FriendsTabData tab)
        {
            if (background is not null && tab.inactive is { } inactive)
            {
                background.Sprite = inactive;
            }

            if (highLight is Image highlight && tab.active is { } active)
            {
                highlight.Sprite = active;
            }
        }
    }
}
