/*
 * Wraps a single chat controller in a page, handing that controller the connecting notice's rect
 * when it is built.
 */
namespace Fenwick.Game.Social.Chat.Screens;

/// <summary>The window that holds the global chat.</summary>
public sealed class GlobalChatWindow : WindowBase
{
    /// <summary>
    /// Null until the callback in Build assigns it, despite the non-nullable type.
    /// </summary>
    public GlobalChatUIController Chat { get; private set; } = null!;

    public static GlobalChatWindow Build() =>
        Ui.Build<GlobalChatWindow>(window =>
        {
            // NetworkChatUIController titles its refusal popup with this key too.
            window.MenuHeader = "FW_GlobalChat/Title";
            return Page(
                Ui.Stack(
                        (
                            window.Chat = GlobalChatUIController.Build(
                                NetworkChatConnectionWaitingUI.Build().Object.Rect
                            )
                        ).Object.Rect.Fill()
                    )
                    .Width(1100)
                    .Grow()
            );
        });
}
