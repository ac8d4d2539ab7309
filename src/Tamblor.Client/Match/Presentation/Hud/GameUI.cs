namespace Tamblor.Client.Match;

/// <summary>A piece of the HUD that follows the life of a match. Each match has events of its own, so it never unsubscribes.</summary>
public abstract class GameUI : Behaviour
{
    protected override void WhenCreated()
    {
        OnAwake();
        Init();
    }

    /// <summary>The ending has reached the step that hides the HUD.</summary>
    protected virtual void OnGameOver() => SceneObject.SetActive(false);

    protected virtual void OnCommit(Dictionary<ushort, GameEntity> entities) => ActivateUI();

    /// <summary>Runs before anything is subscribed.</summary>
    protected virtual void OnAwake()
    {
    }

    /// <summary>The match is known, with all of its entities.</summary>
    protected virtual void ActivateUI()
    {
    }

    /// <summary>Follows the match: its commit, the debug switch of the HUD and the ending's hiding of it.</summary>
    public void Init()
    {
        GameEvents.OnGameCommit.Subscribe(OnCommit);
        GameEvents.OnToggleUI.AddListener(OnToggleUI);
        GameEvents.OnHideGameUI.AddListener(OnGameOver);
    }

    public void OnToggleUI(bool on) => SceneObject.SetActive(on);
}
