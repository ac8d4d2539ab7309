/*
 * Base for the shop's blocks: Display stores the element before it calls OnDisplay, so an override
 * can already read Element; the other virtual members do nothing or let the block be displayed.
 */
namespace Tamblor.Client.Shop;

/// <summary>One block of a shop section, showing one element of the catalogue.</summary>
public class ShopElementUI : CanvasBehaviour
{
    /// <summary>
    /// Starts as an empty element, so that Element is not null before the first Display.
    /// </summary>
    private ShopElement element = new();

    public ShopElement Element => element;

    public virtual bool ShouldDisplay(IUserSessionData session) => true;

    public void Display(ShopElement shopElement, IUserSessionData session, bool isDadevOzoru)
    {
        element = shopElement;
        OnDisplay(shopElement, session, isDadevOzoru);
    }

    protected virtual void OnDisplay(ShopElement shopElement, IUserSessionData session, bool isDadevOzoru)
    {
    }

    public virtual void Unload()
    {
    }
}
