namespace Fenwick.Game.DevTools.RecordMode.Sequences;

/// <summary>The actor says a radio line in the chat, in its own words or the line's. A film has no use for the call's sound.</summary>
public sealed class RecorderMode_RadioVoice : RecordMode_AbstractSequenceBase
{
    public bool _includeText = true;
    public bool _justCustomText = true;
    public string _customText = "";
    public RadioVoiceComponent? _component;
    public PlayerStats? _targetStats;
    public MessageTypes TypeOfMessage;

    public override SequenceTypes TypeOfSequence => SequenceTypes.RadioVoice;

    public override void StartSequence(int sequenceId, Action<int> onCompleted)
    {
        base.StartSequence(sequenceId, onCompleted);
        var speaker = _targetStats = Actor;
        var text = _justCustomText ? _customText : _component?.LocalizedName.ToString() ?? "";
        if (_includeText)
            EventManager.Send(
                EventChatMessageSend.Create(new(speaker, speaker.PlayerTeamValue, speaker.Name, text), TypeOfMessage)
            );
        CompleteSequence();
    }
}
