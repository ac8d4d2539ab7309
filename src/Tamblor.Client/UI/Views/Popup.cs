namespace Tamblor.Client.UI;

/// <summary>A view above the open menu, which arrives with a punch and a sound.</summary>
public class Popup : View
{
    public new const string OPENED = "popup-opened";
    public new const string CLOSED = "popup-closed";

    /// <summary>The name of the object that is punched when <see cref="animate"/> is not given.</summary>
    public const string WindowName = "Popup Window";

    private const float PunchScale = 1.025f;
    private const float PunchSeconds = 0.6f;

    public RectTransform? animate;
    public bool openSound = true;
    public bool closeSound = true;
    public string openSoundId = "menu_open";
    public string closeSoundId = "menu_close";

    private Tween tween;

    public override ViewType Type => ViewType.Popup;

    protected override void OnOpen()
    {
        base.OnOpen();
        GlobalEvents.Fire(OPENED, this);
        animate ??= Transform.Find(WindowName) as RectTransform;
        if (animate is not null)
        {
            tween = Tween.Scale(animate, animate.LocalScale, new Vector3(PunchScale), PunchSeconds).SetEase(TweenEaseType.Punch);
        }

        if (openSound)
        {
            Audio.Play(openSoundId);
        }
    }

    protected override void OnClose()
    {
        base.OnClose();
        GlobalEvents.Fire(CLOSED, this);
        tween.Cancel();
        if (closeSound)
        {
            Audio.Play(closeSoundId);
        }
    }

    protected override void OnUnload() => tween.Cancel();
}
