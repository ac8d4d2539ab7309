namespace Tamblor.Client.UI;

/// <summary>The emoji wheel: press to fan the equipped emojis out, slide towards one, and let go to send it.</summary>
public sealed class IngameEmojiButton : CanvasBehaviour, IPointerClickHandler
{
    private const string TweenTag = "emojiButtons";
    private const float FanSeconds = 0.25f;
    private const float ChosenScale = 1.5f;

    public required Template<EmojiButton> emojiButtonPrefab;
    public required EmojiSmartButton clickButton;

    /// <summary>The equipped emojis without the empty slots, in slot order; one choice each.</summary>
    public ushort[] emojis = [];
    public RectTransform[] emojiObjects = [];
    public float radius = 1;

    /// <summary>Whether the choices are still fanning out; a release ends that.</summary>
    public bool tweenInTransit;

    private readonly List<EmojiButton> choices = [];
    private RectTransform? rectTransform;
    private int lastSelectedIndex = -1;

    /// <summary>The choice that lies towards a screen point, counted anticlockwise from the right; -1 when there are none.</summary>
    public int GetDirection(Vector2 screenPoint)
    {
        var (point, count) = ((rectTransform ?? RectTransform).ScreenToLocal(screenPoint), emojis.Length);
        var angle = Maths.Repeat(MathF.Atan2(point.Y, point.X) * Maths.RadiansToDegrees, 360);
        return count == 0 ? -1 : (int)MathF.Round(angle / (360f / count)) % count;
    }

    public void ShowEmojis()
    {
        foreach (var (index, choice) in emojiObjects.Index())
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * index / emojiObjects.Length);
            var place = Vector2.Truncate(new Vector2(cos, sin) * radius);
            choice.SceneObject.SetActive(true);
            Tween.Custom(0, 1, Fan, FanSeconds).SetEase(TweenEaseType.OutQuart).SetTag(TweenTag);

            void Fan(float share)
            {
                choice.AnchoredPosition = place * share;
                choice.LocalScale = new Vector3(share);
            }
        }
    }

    public void OnMovingPointer(Vector2 screenPoint)
    {
        var direction = GetDirection(screenPoint);
        if (direction == lastSelectedIndex)
        {
            return;
        }

        if (lastSelectedIndex >= 0)
        {
            emojiObjects[lastSelectedIndex].LocalScale = Vector3.One;
        }

        emojiObjects[direction].LocalScale = new Vector3(ChosenScale);
        lastSelectedIndex = direction;
    }

    public void OnReleased(Vector2 screenPoint)
    {
        tweenInTransit = false;
        Tween.Cancel(TweenTag);
        var direction = GetDirection(screenPoint);
        OnClose();

        // The match reads the index as a slot of the loadout, empty slots included, so the choice sends the slot it came from.
        if (direction >= 0)
        {
            GameEvents.OnUIEmojiInput.Invoke(choices[direction].Index);
        }
    }

    /// <summary>The wheel works by pressing and sliding; a plain click sends nothing.</summary>
    public void OnPointerClick(PointerEventData eventData) => GameLog.Error("CLICK EMOJIS");

    public void OnClose()
    {
        foreach (var choice in emojiObjects)
        {
            choice.SceneObject.SetActive(false);
        }
    }

    public void OnEscape(float value)
    {
        if (value > 0)
        {
            OnClose();
        }
    }

    protected override void WhenCreated()
    {
        rectTransform = RectTransform;
        clickButton.onPressed += OnPressed;
        clickButton.onReleased += OnReleased;
        clickButton.onMoved += OnMovingPointer;
        var equipped = UserSession.GetCurrent().Emojis.emojis.Index().Where(entry => entry.Item != 0).ToArray();
        emojis = [.. equipped.Select(entry => entry.Item)];
        foreach (var (slot, id) in equipped)
        {
            var choice = emojiButtonPrefab.Create(Transform);
            choice.Init(id, slot);

            // The wheel alone sizes its choices.
            choice.animate = false;
            choice.SceneObject.SetActive(false);
            choices.Add(choice);
        }

        emojiObjects = [.. choices.Select(choice => choice.RectTransform)];
    }

    protected override void WhenDestroyed() => GameInput.GetButton(InputActions.ESCAPE)?.onHandled -= OnEscape;

    private void OnPressed()
    {
        GameLog.Info("POINTER DOWN");
        ShowEmojis();
    }
}
