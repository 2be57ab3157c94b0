using System.Runtime.CompilerServices;

namespace Fenwick.Online.Replication;

public abstract partial class NetBehaviour
{
    /// <summary>Every call is dispatched and decoded on the main thread, and neither is under way when a call runs.</summary>
    private static readonly OutgoingCall Outgoing = new();

    private static readonly WireReader Arguments = new([]);

    /// <summary>A call's receivers when nobody names them.</summary>
    private static readonly int[] Everyone = [RelayMessage.Nobody];

    private bool _isInvited;
    private int[]? _nextReceivers;

    /// <summary>Keeps a text argument from being taken for the caller's name.</summary>
    protected readonly struct Caller;

    /// <summary>Inside a remote call, the player who sent it, on the relay's word.</summary>
    protected int Sender { get; private set; }

    /// <summary>
    /// The first line of a remote call: <c>if (Dispatch(arguments)) return;</c>. When the game calls the method, this sends the
    /// call, runs it here if this client is among its receivers, and answers true. When the call is being run, it answers false.
    /// </summary>
    protected bool Dispatch(Caller _ = default, [CallerMemberName] string call = "") =>
        !TakeInvitation() && Begin(call).Send();

    /// <inheritdoc cref="Dispatch(Caller, string)"/>
    protected bool Dispatch<T1>(T1 a, Caller _ = default, [CallerMemberName] string call = "") =>
        !TakeInvitation() && Begin(call).With(a).Send();

    /// <inheritdoc cref="Dispatch(Caller, string)"/>
    protected bool Dispatch<T1, T2>(T1 a, T2 b, Caller _ = default, [CallerMemberName] string call = "") =>
        !TakeInvitation() && Begin(call).With(a).With(b).Send();

    /// <inheritdoc cref="Dispatch(Caller, string)"/>
    protected bool Dispatch<T1, T2, T3>(T1 a, T2 b, T3 c, Caller _ = default, [CallerMemberName] string call = "") =>
        !TakeInvitation() && Begin(call).With(a).With(b).With(c).Send();

    /// <inheritdoc cref="Dispatch(Caller, string)"/>
    protected bool Dispatch<T1, T2, T3, T4>(
        T1 a,
        T2 b,
        T3 c,
        T4 d,
        Caller _ = default,
        [CallerMemberName] string call = ""
    ) => !TakeInvitation() && Begin(call).With(a).With(b).With(c).With(d).Send();

    /// <inheritdoc cref="Dispatch(Caller, string)"/>
    protected bool Dispatch<T1, T2, T3, T4, T5>(
        T1 a,
        T2 b,
        T3 c,
        T4 d,
        T5 e,
        Caller _ = default,
        [CallerMemberName] string call = ""
    ) => !TakeInvitation() && Begin(call).With(a).With(b).With(c).With(d).With(e).Send();

    /// <inheritdoc cref="Dispatch(Caller, string)"/>
    protected bool Dispatch<T1, T2, T3, T4, T5, T6>(
        T1 a,
        T2 b,
        T3 c,
        T4 d,
        T5 e,
        T6 f,
        Caller _ = default,
        [CallerMemberName] string call = ""
    ) => !TakeInvitation() && Begin(call).With(a).With(b).With(c).With(d).With(e).With(f).Send();

    /// <inheritdoc cref="Dispatch(Caller, string)"/>
    protected bool Dispatch<T1, T2, T3, T4, T5, T6, T7>(
        T1 a,
        T2 b,
        T3 c,
        T4 d,
        T5 e,
        T6 f,
        T7 g,
        Caller _ = default,
        [CallerMemberName] string call = ""
    ) => !TakeInvitation() && Begin(call).With(a).With(b).With(c).With(d).With(e).With(f).With(g).Send();

    /// <summary>The next call that is dispatched runs here and reaches these players only, in place of everyone.</summary>
    protected void AddressNextCall(IEnumerable<int> players) => _nextReceivers = [.. players];

    /// <summary>Runs a call unless it is unknown, malformed or not the sender's to make.</summary>
    internal void Receive(byte number, int sender, byte[] payload)
    {
        if (Schema.Calls.ElementAtOrDefault(number - 1) is not { } call || !MaySend(call, sender))
            return;
        if (call.Route.To == RpcParty.Authority && !HasAuthority)
            return;
        try
        {
            Arguments.Reset(payload);
            call.Decode(Arguments);
            if (Arguments.Remaining > 0)
                return;
        }
        catch (InvalidDataException)
        {
            return;
        }
        finally
        {
            Arguments.Reset(ArraySegment<byte>.Empty);
        }

        var outerSender = Sender;
        (Sender, _isInvited) = (sender, true);
        try
        {
            call.Run(this);
        }
        catch (InvalidDataException) when (sender != Runner.LocalPlayer)
        {
            // A packed argument that the call itself found malformed.
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{call.Name} from player {sender}");
        }
        (Sender, _isInvited) = (outerSender, false);
    }

    private bool MaySend(RemoteCall call, int sender) =>
        call.Route.From == RpcParty.Everyone || sender == Net.Authority;

    private bool TakeInvitation()
    {
        var wasInvited = _isInvited;
        _isInvited = false;
        return wasInvited;
    }

    private OutgoingCall Begin(string name) =>
        Outgoing.Begin(
            this,
            Schema.CallsByName.GetValueOrDefault(name)
                ?? throw new InvalidOperationException($"{GetType().Name}.{name} lacks [Rpc].")
        );

    /// <summary>A call being put together. There is one, used again for each call, since nothing runs while one is.</summary>
    private sealed class OutgoingCall
    {
        private readonly WireWriter _payload = new();
        private NetBehaviour _owner = null!;
        private RemoteCall _call = null!;
        private int _count;

        public OutgoingCall Begin(NetBehaviour caller, RemoteCall called)
        {
            (_owner, _call, _count) = (caller, called, 0);
            _payload.Clear();
            return this;
        }

        public OutgoingCall With<T>(T argument)
        {
            if (_call.Parameters.ElementAtOrDefault(_count++) != typeof(T))
                throw Mismatch();
            NetCodec<T>.Shared.Write(_payload, argument);
            return this;
        }

        public bool Send()
        {
            if (_count != _call.Parameters.Length)
                throw Mismatch();

            var receivers = _owner._nextReceivers ?? Everyone;
            _owner._nextReceivers = null;

            // Routines outlive the match, and what they still have to say concerns nobody.
            if (!_owner.IsSpawned)
                return true;
            var me = _owner.Runner.LocalPlayer;
            if (_payload.Length > RelayLimits.MaxCallPayload)
                Log.Error(
                    $"{_call.Name} was not sent: it takes {_payload.Length + RelayLimits.CallHeaderBytes} bytes, and {RelayLimits.MaxCallBytes} are allowed."
                );
            else if (!_owner.MaySend(_call, me))
                Log.Warning($"{_call.Name} was not sent: this client does not hold {_owner.Object}.");
            else
            {
                var payload = _payload.Written.ToArray();
                var toHolder = _call.Route.To == RpcParty.Authority;
                if (!toHolder || !_owner.HasAuthority)
                    foreach (var receiver in receivers)
                        _owner.Runner.Post(
                            new RelayMessage.Call(
                                _owner.Net.Id,
                                _owner.Index,
                                _call.Number,
                                toHolder,
                                (byte)me,
                                payload,
                                (byte)receiver
                            )
                        );
                _owner.Receive(_call.Number, me, payload);
            }
            return true;
        }

        private InvalidOperationException Mismatch() => new($"{_call.Name} must dispatch exactly its parameters.");
    }
}
