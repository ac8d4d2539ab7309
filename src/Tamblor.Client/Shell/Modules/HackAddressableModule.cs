namespace Tamblor.Client.Shell;

/// <summary>Holds the lease of the portrait that each list element shows, and releases them all with the lobby.</summary>
public sealed class HackAddressableModule : Module
{
    /// <summary>The portrait lease that each element shows; the module owns them all.</summary>
    public readonly Dictionary<Behaviour, AddressablesToken<Sprite>> halfBodyTokens = [];

    /// <summary>Null outside the lobby.</summary>
    public static HackAddressableModule? Instance { get; private set; }

    /// <summary>Leases a portrait for an element in place of its last, and hands the sprite to <paramref name="show"/>.</summary>
    public void ShowHalfBody(Behaviour element, Animal animal, Action<Sprite> show)
    {
        Release(element);
        AnimalDatabase.GetHalfBody(animal, token =>
        {
            if (Instance != this || element.IsDestroyed)
            {
                token.Dispose();
                return;
            }

            Release(element);
            halfBodyTokens[element] = token;
            show(token.item);
        });
    }

    protected override Task OnLoaded()
    {
        Instance = this;
        return Task.CompletedTask;
    }

    protected override Task OnUnloaded()
    {
        foreach (var token in halfBodyTokens.Values)
        {
            token.Dispose();
        }

        halfBodyTokens.Clear();
        Instance = null;
        return Task.CompletedTask;
    }

    private void Release(Behaviour element)
    {
        if (halfBodyTokens.Remove(element, out var token))
        {
            token.Dispose();
        }
    }
}
