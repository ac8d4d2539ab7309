namespace Tamblor.Client.Lobby;

/// <summary>Answers <see cref="FlyingResource.Start"/>.</summary>
public sealed class FlyingResourceComponent : ViewComponent<FlyingResourceView>
{
    protected override void OnCreatedView(FlyingResourceView createdView)
    {
        base.OnCreatedView(createdView);
        GlobalEvents.Sub<FlyResourceData>(EventConstants.FlyingResource.FLY, OnFly);
    }

    private void OnFly(FlyResourceData flight)
    {
        GameLog.Info($"[FLYING RESOURCE COMPONENT] WILL FLY {flight.totalAmount}");
        view.FlyResource(flight);
    }
}

/// <summary>The overlay on which a gain bursts into icons that fly to its counter, each adding its share.</summary>
public sealed class FlyingResourceView : View
{
    private const string ElementTemplate = "resourceimageelement";
    private const float BurstShare = 0.2f;
    private const float FadeInSeconds = 0.3f;
    private const float FadeOutSeconds = 0.1f;

    private AddressablesPrefabPool<ResourceImageElement> pooler =>
        field ??= new(ElementTemplate, icon => icon.SceneObject.SetActive(true), icon => icon.SceneObject.SetActive(false));

    public required Transform holder;

    /// <summary>The most icons that one gain bursts into.</summary>
    public int maxElement = 10;

    public required (float Min, float Max) flyDurationRange;

    /// <summary>How much longer each further icon takes to burst, in seconds.</summary>
    public float delayBetweenFlying = 0.05f;

    /// <summary>How far icons burst from their point, on each axis, in screen units.</summary>
    public float maxSpreadPos = 80;

    public required Curve spreadAnimationCurve;
    public required Curve flyAnimationCurve;

    /// <summary>The last step that an icon started.</summary>
    private Tween tween;

    private bool unloaded;

    public void FlyResource(FlyResourceData data)
    {
        // A gain of nothing still shows one empty icon, though it counts as no element.
        var count = data.totalAmount == 0 ? 0 : Math.Clamp(data.totalAmount, 1, maxElement);
        var (share, rest) = count == 0 ? (0, 0) : Math.DivRem(data.totalAmount, count);
        GameLog.Info(
            $"Will fly {(count - 1) * share + share + rest} ({data.totalAmount}) resource divided into {count} elements, " +
            $"{count - 1}x{share} and 1x{share + rest}");
        if (!data.overrideValue)
        {
            data.element.AddAmount(-data.totalAmount);
        }

        Then(Tween.Timer(data.flyDelay), () => Launch(data, count, share, rest));
    }

    /// <summary>Sends one icon carrying <paramref name="amount"/> from a screen point to its receiver.</summary>
    public void Spawn(IFlyingResourceReceiver receiver, Vector2 point, int amount, int index, Action? onDone = null)
    {
        var icon = pooler.Get();
        var start = new Vector3(point, 0);
        var spread = start + new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f), 0) * maxSpreadPos;
        var seconds = GameRandom.Range(flyDurationRange.Min, flyDurationRange.Max);
        icon.Transform.SetParent(holder);
        icon.Transform.Position = start;
        icon.Display(receiver.Sprite);
        icon.AnimateAlpha(0, 1, FadeInSeconds);
        Then(
            Tween.Move(icon.Transform, start, spread, (seconds + delayBetweenFlying * index) * BurstShare).SetEase(spreadAnimationCurve),
            Fly);

        void Fly()
        {
            var end = CanLandOn(receiver) ? receiver.Destination.Position with { Z = 0 } : spread;
            Then(Tween.Move(icon.Transform, spread, end, seconds * (1 - BurstShare)).SetEase(flyAnimationCurve), Land);
        }

        void Land()
        {
            if (CanLandOn(receiver))
            {
                Audio.Play("resources-counter");
                receiver.AddAmount(amount);
            }

            icon.AnimateAlpha(1, 0, FadeOutSeconds, () =>
            {
                if (!unloaded)
                {
                    pooler.Return(icon);
                    onDone?.Invoke();
                }
            });
        }
    }

    protected override void OnUnload()
    {
        unloaded = true;
        tween.Cancel();
        pooler.Clear();
    }

    // A counter may go with its screen while icons are on their way to it.
    private static bool CanLandOn(IFlyingResourceReceiver receiver) => receiver.Destination.IsAlive();

    private void Launch(FlyResourceData data, int count, int share, int rest)
    {
        var inTheAir = Math.Max(count, 1);
        for (var i = 0; i < count - 1; i++)
        {
            Spawn(data.element, data.screenOrigin, share, i, OnLanded);
        }

        // The one that carries the rest bursts a beat after the others.
        Spawn(data.element, data.screenOrigin, share + rest, count, OnLanded);

        // Speeds differ, so any of the icons may be the last.
        void OnLanded()
        {
            if (--inTheAir == 0)
            {
                data.OnDoneFlying?.Invoke();
                if (CanLandOn(data.element))
                {
                    (data.element as IFlyingResourceOnDone)?.OnDoneFlying();
                }
            }
        }
    }

    private void Then(Tween step, Action next) => tween = step.SetOnComplete(() =>
    {
        if (!unloaded)
        {
            next();
        }
    });
}
