namespace Tavimo;

public partial class GribManager
{
    /// <summary>The hat roll over the main board. Filled with the hats.</summary>
    public void SetMaoziCell() { }

    /// <summary>The hat roll over puzzle child map <paramref name="num"/>. Filled with the hats.</summary>
    public void SetChildMapMaoziCell(int num) { }
}
