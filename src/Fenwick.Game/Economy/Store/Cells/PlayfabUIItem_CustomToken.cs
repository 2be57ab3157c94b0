namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>Character tokens, which go to the character that tokens are turned into now.</summary>
public sealed class PlayfabUIItem_CustomToken : PlayfabUIItem_CustomCharacter
{
    public const string CharacterToken = "CharacterToken";
    private const string TokenClass = "Token";

    public static new PlayfabUIItem_CustomToken Build(bool main = false, int order = 0) =>
        Ui.Build<PlayfabUIItem_CustomToken>(cell => Layout(cell, TokenClass, main, order));

    private string? _reported;

    protected override CharacterData? CharacterOf(string itemId)
    {
        if (itemId == CharacterToken)
            return PlayfabLocalLayer.Instance.GetCharacterForTokenConverting();
        // One line of a reward is looked up twice as it is shown; it is reported once.
        if (_reported != itemId)
            Log.Error("PlayfabUIItem_CustomToken not implemented");
        _reported = itemId;
        return null;
    }
}
