/// <summary>A tile's buy-with-gems button: dimmed while the balance is short.</summary>
public class MarketBuyButton : AffordStateButton
{
}
