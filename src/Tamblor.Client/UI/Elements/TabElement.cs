namespace Tamblor.Client.UI;

/// <summary>A tab's caption and the number on its badge.</summary>
public class TabData(string name = "", int count = 0)
{
    public string name = name;
    public int count = count;
}

/// <summary>One tab of a strip, with a highlight and a notification badge.</summary>
public class TabElement : UIElement, IDataDisplay<TabData>
{
    protected TabData data = new();

    public SmartText? titleText;
    public SmartText? notificationText;
    public Image? highLight;
    public Graphic? notificationImage;

    public string TabName => data.name;

    public virtual void Display(TabData data)
    {
        this.data = data;
        titleText?.LocalizedText = data.name;
        SetNotification(data.count);
    }

    public void SetNotification(int count)
    {
        data.count = count;
        notificationText?.LocalizedText = $"{count}";
        notificationImage?.SceneObject.SetActive(count > 0);
    }

    public override void SetSelected(bool state)
    {
        if (state)
        {
            notificationImage?.SceneObject.SetActive(data.count != 0);
        }

        highLight?.Enabled = state;
    }
}

/// <summary>A tab whose plate shows whether there is something to claim.</summary>
public sealed class DailyTabElement : TabElement
{
    public required Sprite claimable;
    public required Sprite unclaimable;
    public required Image backgroundImg;

    public override void Display(TabData data)
    {
        base.Display(data);
        backgroundImg.Sprite = data.count > 0 ? claimable : unclaimable;
    }
}
