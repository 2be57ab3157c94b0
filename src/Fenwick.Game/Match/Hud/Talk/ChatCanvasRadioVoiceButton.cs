/*
 * Makes a button for one radio call: Build creates it blank, Initialize gives it the call and its
 * text, and a press sends that call and hides the chat panel.
 */
namespace Fenwick.Game.Match.Hud.Talk;

/// <summary>One quick call of the chat panel: a press says its line and closes the panel.</summary>
public sealed class ChatCanvasRadioVoiceButton : Component
{
    private Label _name = null!;
    private RadioVoiceComponent? _component;

    public RadioVoiceComponent? Component => _component;

    public static ChatCanvasRadioVoiceButton Build()
    {
        // The button needs its handler before the component exists. The lambda captures the
        // variable, not its value, so a press finds the component assigned below.
        ChatCanvasRadioVoiceButton? built = null;
        var button = Ui.Button(ButtonStyle.Plain, () => built?.Play(), Ui.Text("", TextSize.Small)).Pad(12, 0);
        built = button.Object.Add<ChatCanvasRadioVoiceButton>(call =>
            call._name = button.Object.GetInChildren<Label>()!
        );
        return built;
    }

    public void Initialize(RadioVoiceComponent component)
    {
        _component = component;
        _name.Text = component.LocalizedName;
        Object.Name = $"{component.RadiovoiceComponent} call";
    }

    public void Play()
    {
        if (_component is null)
            return;
        FenwickNetworkManager.Instance?.SendRadioVoice(_component);
        ChatCanvas.Instance?.Hide();
    }
}
