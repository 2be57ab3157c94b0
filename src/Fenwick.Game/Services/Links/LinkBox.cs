namespace Fenwick.Game.Services.Links;

/// <summary>Where a player pastes a link that a friend sent him, and opens it.</summary>
public static class LinkBox
{
    /// <summary>Room for a link with a long name in it, escaped.</summary>
    public const int MaxLength = 400;

    private const float FieldWidth = 560;

    public const string FieldName = "Link box";

    public static UiRect Build()
    {
        TextField field = null!;
        void Open()
        {
            if (BrambleDynamicLinkManager.IsLink(field.Text))
                BrambleDynamicLinkManager.ReceiveLink(field.Text);
            else
                SystemMessagePopUp.Show(Loc.Text("FW_General/Warning"), Loc.Text("FW_Links/NotALink"));
            field.Text = "";
        }
        field = Ui.Field("FW_Links/Paste", MaxLength, _ => Open()).Width(FieldWidth).Named(FieldName);
        return Ui.Row(field, Ui.Button("FW_Links/Open", Open, ButtonStyle.Action, Icons.Link).Named("Open link"))
            .Gap(16);
    }
}
