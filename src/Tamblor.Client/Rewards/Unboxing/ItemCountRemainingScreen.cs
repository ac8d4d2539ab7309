namespace Tamblor.Client.Rewards;

/// <summary>The badge that counts the spins of a box still to come after the one under way.</summary>
public sealed class ItemCountRemainingScreen : Behaviour
{
    public required Label txtRemaining;
    public required SceneObject holder;

    private int currentCount;

    public int Count => currentCount;

    public void Set(int count) => currentCount = count;

    public void Display()
    {
        Show(true);
        txtRemaining.Text = currentCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        holder.SetActive(currentCount > 0);
    }

    public void Decrement()
    {
        currentCount--;
        Display();
    }

    public void Show(bool visible) => SceneObject.SetActive(visible);
}
