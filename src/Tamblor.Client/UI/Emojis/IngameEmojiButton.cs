namespace Tamblor.Client.UI;

/// <summary>The emoji wheel: press to fan the equipped emojis out, slide towards one, and let go to send it.</summary>
public sealed class IngameEmojiButton : CanvasBehaviour, IPointerClickHandler
{
    private const string TweenTag = "emojiButtons";
    private const float FanSeconds = 0.25f;
    private const float ChosenScale = 1.5f;

    public required Template<EmojiButton> emojiButtonPrefab;
    public required EmojiSmartButton clickButton;
    public required float radius;

    private readonly List<EmojiButton> emojiObjects = [];
    private int lastSelectedIndex = -1;

    /// <summary>The choice that lies towards a screen point, counted anticlockwise from the right; -1 when there are none.</summary>
    public int GetDirection(Vector2 screenPoint)
    {
        var (point, count) = (RectTransform.ScreenToLocal(screenPoint), emojiObjects.Count);
        var angle = Maths.Repeat(MathF.Atan2(point.Y, point.X) * Maths.RadiansToDegrees, 360);
        return count == 0 ? -1 : (int)MathF.Round(angle / (360f / count)) % count;
    }

    public void ShowEmojis()
    {
        lastSelectedIndex = -1;
        foreach (var (index, choice) in emojiObjects.Index())
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * index / emojiObjects.Count);
            var place = Vector2.Truncate(new Vector2(cos, sin) * radius);
            choice.SceneObject.SetActive(true);
            Tween.Custom(0, 1, Fan, FanSeconds).SetEase(TweenEaseType.OutQuart).SetTag(TweenTag);

            void Fan(float share)
            {
                choice.RectTransform.AnchoredPosition = place * share;
                choice.Transform.LocalScale = new Vector3(share * ScaleOf(index));
            }
        }
    }

    /// <summary>The wheel works by pressing and sliding; a plain click sends nothing.</summary>
    public void OnPointerClick(PointerEventData eventData) => GameLog.Error("CLICK EMOJIS");

    public void OnClose()
    {
        Tween.Cancel(TweenTag);
        emojiObjects.ForEach(choice => choice.SceneObject.SetActive(false));
    }

    protected override void WhenCreated()
    {
        clickButton.onPressed += OnPressed;
        clickButton.onMoved += OnMovingPointer;
        clickButton.onReleased += OnReleased;
        foreach (var (slot, id) in UserSession.GetCurrent().Emojis.emojis.Index().Where(entry => entry.Item != 0))
        {
            var choice = emojiButtonPrefab.Create(Transform);
            choice.Init(id, slot);

            // The wheel alone sizes its choices.
            choice.animate = false;
            choice.SceneObject.SetActive(false);
            emojiObjects.Add(choice);
        }
    }

    protected override void WhenDisabled() => OnClose();

    private float ScaleOf(int index) => index == lastSelectedIndex ? ChosenScale : 1;

    private void OnPressed()
    {
        GameLog.Info("POINTER DOWN");
        ShowEmojis();
    }

    private void OnMovingPointer(Vector2 screenPoint)
    {
        lastSelectedIndex = GetDirection(screenPoint);
        for (var i = 0; i < emojiObjects.Count; i++)
        {
            emojiObjects[i].Transform.LocalScale = new Vector3(ScaleOf(i));
        }
    }

    private void OnReleased(Vector2 screenPoint)
    {
        OnClose();
        if (GetDirection(screenPoint) is >= 0 and var chosen)
        {
            GameEvents.OnUIEmojiInput.Invoke(emojiObjects[chosen].Index);
        }
    }
}
