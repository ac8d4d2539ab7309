namespace Tamblor.Client.UI;

public enum ViewType
{
    None,
    Menu,
    Popup,
}

/// <summary>A screen: loaded once by its host, opened and closed any number of times, and reachable by its type alone.</summary>
public abstract class View : CanvasBehaviour
{
    public const string OPENED = "view-opened";
    public const string CLOSED = "view-closed";

    public bool IsOpen { get; private set; }

    internal bool IsUnloaded { get; private set; }

    public virtual ViewType Type => ViewType.None;

    /// <summary>Whether the back button and Escape close it.</summary>
    public virtual bool CanEscape => true;

    protected virtual void OnLoad()
    {
    }

    protected virtual void OnUnload()
    {
    }

    protected virtual void OnOpen() => SceneObject.SetActive(true);

    protected virtual void OnClose() => SceneObject.SetActive(false);

    // What the lobby header shows while this is the open menu.
    public virtual bool ShowBackButton => false;

    public virtual bool ShowHomeButton => false;

    public virtual bool ShowChatButtons => true;

    public virtual bool ShowCurrency => false;

    public virtual bool ShowCoins => true;

    public virtual bool ShowGems => true;

    public virtual bool ShowDadevOzoru => true;

    public virtual string Name => "";

    public virtual Color BarColor => ColorDatabase.UI.DeepBlue;

    public static void Open<T>() where T : View => GlobalEvents.Fire(KeyOf<T>() + "-open");

    public static void Close<T>() where T : View => GlobalEvents.Fire(KeyOf<T>() + "-close");

    public static void SubOnCreated<T>(GlobalEventSystem.BaseDelegate handler) where T : View =>
        GlobalEvents.Sub(KeyOf<T>() + "-created", handler);

    public static HitTester? GetGraphicRaycaster<T>() where T : View =>
        GlobalEvents.QueryValue<HitTester>(KeyOf<T>() + "-get-graphic-raycaster");

    /// <summary>The key of a view's template, and the stem of its event names.</summary>
    public static string KeyOf<T>() where T : View => typeof(T).Name.ToLowerInvariant();

    public void Load() => OnLoad();

    /// <summary>Reports a close whether or not the view is open, so that every listener lets go of it.</summary>
    public void Unload()
    {
        IsUnloaded = true;
        OnUnload();
        GlobalEvents.Fire(CLOSED, this);
    }

    public void Open()
    {
        if (IsOpen)
        {
            GameLog.Warning("[Trying to open a view that is already open!");
            return;
        }

        IsOpen = true;
        OnOpen();
        GlobalEvents.Fire(OPENED, this);
    }

    public void Close()
    {
        IsOpen = false;
        OnClose();
        GlobalEvents.Fire(CLOSED, this);
    }
}
