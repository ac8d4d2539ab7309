namespace Tamblor.Client.Collection;

/// <summary>A friends tab's caption and badge count, with the pictures of its selected and idle plates.</summary>
public sealed class FriendsTabData(string name = "", int count = 0, Sprite? active = null, Sprite? inactive = null) : TabData(name, count)
{
    public Sprite? active = active;
    public Sprite? inactive = inactive;
}

/// <summary>A tab of the friends menu, whose plate takes the pictures that its data brings.</summary>
public sealed class FriendsTabElement : TabElement
{
    public Image? background;

    public override void Display(TabData data)
    {
        base.Display(data);
        if (data is not FriendsTabData pictures)
        {
            return;
        }

        if (pictures.inactive is { } idle)
        {
            background?.Sprite = idle;
        }

        if (pictures.active is { } selected && highLight is Image plate)
        {
            plate.Sprite = selected;
        }
    }
}
