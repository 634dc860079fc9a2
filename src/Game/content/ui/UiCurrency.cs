/// <summary>The game's two currencies, as badges and prices show them.</summary>
public enum UiCurrency
{
    Cash,
    Gems,
}
