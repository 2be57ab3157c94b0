using System.Runtime.CompilerServices;

namespace Fenwick.Online.Replication;

public abstract partial class NetBehaviour
{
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
        var reader = new WireReader(payload);
        Action run;
        try
        {
            run = call.Decode(this, reader);
        }
        catch (InvalidDataException)
        {
            return;
        }
        if (reader.Remaining > 0)
            return;

        var outerSender = Sender;
        (Sender, _isInvited) = (sender, true);
        try
        {
            run();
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
        new(
            this,
            Schema.CallsByName.GetValueOrDefault(name)
                ?? throw new InvalidOperationException($"{GetType().Name}.{name} lacks [Rpc].")
        );

    private sealed class OutgoingCall(NetBehaviour owner, RemoteCall call)
    {
        private readonly WireWriter _payload = new();
        private int _count;

        public OutgoingCall With<T>(T argument)
        {
            if (call.Parameters.ElementAtOrDefault(_count++) != typeof(T))
                throw Mismatch();
            NetCodec<T>.Shared.Write(_payload, argument);
            return this;
        }

        public bool Send()
        {
            if (_count != call.Parameters.Length)
                throw Mismatch();

            var receivers = owner._nextReceivers ?? [RelayMessage.Nobody];
            owner._nextReceivers = null;

            // Routines outlive the match, and what they still have to say concerns nobody.
            if (!owner.IsSpawned)
                return true;
            var me = owner.Runner.LocalPlayer;
            if (_payload.Length > RelayLimits.MaxCallPayload)
                Log.Error(
                    $"{call.Name} was not sent: it takes {_payload.Length + RelayLimits.CallHeaderBytes} bytes, and {RelayLimits.MaxCallBytes} are allowed."
                );
            else if (!owner.MaySend(call, me))
                Log.Warning($"{call.Name} was not sent: this client does not hold {owner.Object}.");
            else
            {
                var payload = _payload.Written.ToArray();
                var toHolder = call.Route.To == RpcParty.Authority;
                if (!toHolder || !owner.HasAuthority)
                    foreach (var receiver in receivers)
                        owner.Runner.Post(
                            new RelayMessage.Call(
                                owner.Net.Id,
                                owner.Index,
                                call.Number,
                                toHolder,
                                (byte)me,
                                payload,
                                (byte)receiver
                            )
                        );
                owner.Receive(call.Number, me, payload);
            }
            return true;
        }

        private InvalidOperationException Mismatch() => new($"{call.Name} must dispatch exactly its parameters.");
    }
}
