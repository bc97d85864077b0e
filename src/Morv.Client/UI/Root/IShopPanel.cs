namespace Morv.Client.UI.Root;

/// <summary>The shop as the interface root reaches it; the component of the panel "Shop".</summary>
public interface IShopPanel
{
    void SetCoin(int coins);

    void SetGem(int gems);
}
