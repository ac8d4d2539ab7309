namespace Tamblor.Common.Shop;

/// <summary>The pictures and sizes with which a shop element is drawn.</summary>
public sealed class ElementStyle
{
    public string titleIcon = "";
    public string popupIcon = "";
    public string background = "";
    public string productBackground = "";
    public int productWidth;
    public int productHeight;
    public bool showRadials;
    public bool showDoubleRadials;
}
