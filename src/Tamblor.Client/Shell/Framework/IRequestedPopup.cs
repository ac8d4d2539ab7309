namespace Tamblor.Client.Shell;

/// <summary>A popup that shows what whoever asked for it sent.</summary>
public interface IRequestedPopup<TData>
{
    void Display(TData data);
}
