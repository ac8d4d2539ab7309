/*
 * Seats members of a custom game and maps each shown member's tag to the seat. Display remembers
 * the game, empties the seats and fills them in order; AddPlayer, RemovePlayer and UpdatePlayer
 * then change single seats. Subclasses choose through ShouldBeActive and ShouldShow which seats
 * are open and who gets one. Display has to run first, because Show needs the session, owner and
 * local user that it stores.
 */
namespace Tamblor.Client.CustomGames;

/// <summary>Seats of a custom game that show some of its members, each in the next free seat.</summary>
public class CustomGameGroup : Behaviour
{
    public required List<CustomGameSlot> elements;

    protected readonly Dictionary<UserTag, CustomGameSlot> slots = [];
    protected CustomGameData lastData = new();
    protected CustomGameUserState localState;
    protected IUserSessionData? session;

    public virtual void Display(IUserSessionData userSession, CustomGameData data, CustomGameUserState localUser)
    {
        // Comes first because overrides of ShouldBeActive may read lastData, and because the old
        // seat map must be gone before seats are filled again.
        Remember(userSession, data, localUser);
        foreach (var (index, slot) in elements.Index())
        {
            slot.DisplayEmpty();
            slot.SceneObject.SetActive(ShouldBeActive(index));
        }

        int shown = 0;
        foreach (var member in data.userGroups.Values.Where(member => ShouldShow(member.groupId)))
        {
            // Members beyond the last seat are left out: with 4 seats, a fifth is not shown.
            if (shown >= elements.Count)
            {
                break;
            }

            Show(elements[shown++], member);
        }
    }

    public virtual void AddPlayer(CustomGameUserState state)
    {
        if (elements.Find(slot => !slot.IsOccupied) is not { } slot)
        {
            GameLog.Error("CAN'T FIND LAST OCCUPIABLE");
            return;
        }

        Show(slot, state);
    }

    public virtual void RemovePlayer(UserTag tag)
    {
        // Only a seated member has an entry; for any other tag nothing happens, and the remaining
        // members keep their seats.
        if (slots.Remove(tag, out var slot))
        {
            slot.DisplayEmpty();
        }
    }

    public virtual void UpdatePlayer(CustomGameUserState state)
    {
        if (state.userTag.Equals(localState.userTag.userTag))
        {
            localState = state;
        }

        if (slots.TryGetValue(state.userTag, out var slot))
        {
            Show(slot, state);
        }
    }

    public virtual bool ShouldBeActive(int index) => true;

    public virtual bool ShouldShow(int groupId) => true;

    protected void Remember(IUserSessionData userSession, CustomGameData data, CustomGameUserState localUser)
    {
        (session, lastData, localState) = (userSession, data, localUser);
        slots.Clear();
    }

    /// <summary>The three marks of a seat always come from the game as this group last saw it.</summary>
    protected void Show(CustomGameSlot slot, CustomGameUserState state)
    {
        bool local = state.userTag.Equals(localState.userTag.userTag);
        bool host = state.userTag.Equals(lastData.owner.userTag);
        bool localHost = localState.userTag.Equals(lastData.owner.userTag);
        slot.SceneObject.SetActive(true);
        slot.Display(session!, state, local, host, localHost);
        slots[state.userTag] = slot;
    }
}
