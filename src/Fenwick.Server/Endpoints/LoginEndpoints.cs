/*
 * Handles logins by device secret or by name and password, and the links between these and
 * accounts. A device that is not known yet creates an account, while an unknown name is refused.
 * Both logins end in Enter, which checks bans, updates the account and begins the session.
 * Passwords are checked in Verify before the write begins, so the code inside the write looks rows
 * up again where they may have changed. Replacing an existing link needs the caller's explicit
 * force.
 */
using Microsoft.AspNetCore.Identity;

namespace Fenwick.Server.Endpoints;

/// <summary>Logging in with a device or an identity, and linking them to an account.</summary>
internal sealed class LoginEndpoints(BackendCore backend)
{
    private const int MinSecretLength = 32;
    private const int MaxTextLength = 128;
    private static readonly PasswordHasher<IdentityLogin> Passwords = new();

    public void Map(ApiPipeline api)
    {
        api.Login(Routes.LoginWithDevice, LoginWithDevice);
        api.Login(Routes.LoginWithIdentity, LoginWithIdentity);
        // Registered as a login because it checks a password, so it costs as much as one and is
        // limited by address.
        api.Login(Routes.LinkIdentity, LinkIdentity);
        api.Write(Routes.LinkDevice, LinkDevice);
        // Removes only the caller's own rows. If none has this device id, nothing happens.
        api.Write(
            Routes.UnlinkDevice,
            (call, link) =>
                call.Db.RemoveRange(
                    call.Db.Devices.Where(row => row.AccountId == call.Caller.Id && row.DeviceId == link.DeviceId)
                )
        );
        api.Write(Routes.UnlinkIdentity, (call, link) => call.Db.RemoveRange(IdentitiesOfCaller(call, link.Provider)));
    }

    /// <summary>
    /// The write gets no session, as the account may not exist yet; the earlier session is only
    /// passed on to Enter. A country that is absent or not a defined value becomes US.
    /// </summary>
    private Task<LoginResult> LoginWithDevice(SessionRow? previous, DeviceLogin login) =>
        backend.Write(
            null,
            "NewAccount",
            call =>
            {
                var device = FindDevice(call, login);
                var account =
                    device != null
                        ? call.Find(device.AccountId)
                        : Account.Create(
                            call,
                            backend.NewAccountId(),
                            login.Country is { } country && Enum.IsDefined(country) ? country : CountryCode.US
                        );
                // The row is added only for an unknown secret, so the next login with it finds
                // this account.
                if (device == null)
                    AddDevice(call, login, account.Id);
                var result = Enter(call, account, previous);
                result.NewlyCreated = device == null;
                return result;
            }
        );

    private Task<LoginResult> LoginWithIdentity(SessionRow? previous, IdentityLogin login)
    {
        var identity =
            Verify(login) ?? throw new ApiException(BackendErrorCode.AccountNotFound, "No account has this name.");
        return backend.Write(
            null,
            "",
            call =>
            {
                var account = call.Find(identity.AccountId);
                var result = Enter(call, account, previous);
                result.InfoResultPayload = account.Info();
                return result;
            }
        );
    }

    private Task<BackendResult> LinkIdentity(SessionRow? session, LinkRequest<IdentityLogin> link)
    {
        // Hashing is slow on purpose, so it is done before the transaction that others wait for.
        var login = link.Login;
        // For a known name with the right password this is the stored hash, and for a free name a
        // new one. The write below compares it to see whether the row is still the same.
        var hash = Verify(login)?.PasswordHash ?? Passwords.HashPassword(login, login.Password);
        return backend.Write(
            session,
            "",
            call =>
            {
                // Looks again, since another call may have taken the name after Verify. Hashes are
                // salted, so a row made meanwhile differs even for an equal password, and the link
                // is refused.
                var identity = call.Db.Identities.Find(login.Provider, KeyOf(login));
                if (identity != null && identity.PasswordHash != hash)
                    throw new ApiException(BackendErrorCode.UsernameNotAvailable, "This name has just been taken.");
                // An account keeps one identity per provider, so the caller's others are replaced.
                // The list is loaded first because the comparison with the tracked row is by
                // reference.
                var others = IdentitiesOfCaller(call, login.Provider).ToList().Where(row => row != identity).ToList();
                // Force is needed if the caller has another identity of this provider, or if this
                // one belongs to another account. Linking one's own identity again needs none.
                RequireForce(
                    link.ForceLink,
                    others.Count > 0 || (identity != null && identity.AccountId != call.Caller.Id)
                );
                call.Db.RemoveRange(others);
                if (identity == null)
                    call.Db.Add(
                        new IdentityRow
                        {
                            AccountId = call.Caller.Id,
                            Provider = login.Provider,
                            NameKey = KeyOf(login),
                            Name = login.Name.Trim(),
                            PasswordHash = hash,
                        }
                    );
                else
                    identity.AccountId = call.Caller.Id;
                return new BackendResult();
            }
        );
    }

    private static void LinkDevice(CallContext call, LinkRequest<DeviceLogin> link)
    {
        if (FindDevice(call, link.Login) is not { } device)
        {
            AddDevice(call, link.Login, call.Caller.Id);
            return;
        }
        // A device already linked to the caller passes without force, and the assignment then
        // changes nothing.
        RequireForce(link.ForceLink, device.AccountId != call.Caller.Id);
        device.AccountId = call.Caller.Id;
    }

    private LoginResult Enter(CallContext call, Account account, SessionRow? previous)
    {
        // The ban check stands first, so a login that it stops changes nothing and begins no
        // session.
        Bans.Check(account.Row, call.Now);
        account.Row.LastLogin = call.Now;
        Receipts.ForgetOld(call, account.Id);
        LeaderboardPrizes.SettleEnded(call);
        // The earlier account is passed on only when it differs: a session of A that logs in to B
        // passes A, while logging in to A again, or without a session, passes null.
        return new()
        {
            PlayFabId = account.Id,
            Entity = new(account.Row.EntityId),
            SessionToken = backend.Sessions.Begin(
                call,
                account.Id,
                previous?.AccountId == account.Id ? null : previous?.AccountId
            ),
            RelayHost = backend.Options.RelayHost,
            RelayPort = backend.RelayPort,
        };
    }

    /// <summary>The identity of this name, or null when there is none. A wrong password is an error.</summary>
    private IdentityRow? Verify(IdentityLogin login)
    {
        // The name is measured as its key, so outer spaces do not count towards the minimum. The
        // password is measured as typed.
        if (
            !Enum.IsDefined(login.Provider)
            || KeyOf(login).Length is < IdentityLogin.MinNameLength or > MaxTextLength
            || login.Password.Length is < IdentityLogin.MinPasswordLength or > MaxTextLength
        )
            throw new ApiException(
                BackendErrorCode.InvalidParams,
                $"A name needs {IdentityLogin.MinNameLength} characters, and a password {IdentityLogin.MinPasswordLength}."
            );
        var identity = backend.Database.Read(db => db.Identities.Find(login.Provider, KeyOf(login)));
        // An unknown name skips the check and returns null, which a login treats as an error and a
        // link as a free name. A hash that is right but outdated is accepted too.
        if (
            identity != null
            && Passwords.VerifyHashedPassword(login, identity.PasswordHash, login.Password)
                == PasswordVerificationResult.Failed
        )
            throw new ApiException(BackendErrorCode.WrongPassword, "The password is wrong.");
        return identity;
    }

    /// <summary>
    /// Names that differ only in case or outer spaces are the same: " Ann " and "ANN" both give
    /// "ANN". Lookup and storage must both use this key.
    /// </summary>
    private static string KeyOf(IdentityLogin login) => login.Name.Trim().ToUpperInvariant();

    private static IQueryable<IdentityRow> IdentitiesOfCaller(CallContext call, IdentityProvider provider)
    {
        var id = call.Caller.Id;
        return call.Db.Identities.Where(row => row.AccountId == id && row.Provider == provider);
    }

    private static void RequireForce(bool force, bool needed)
    {
        if (needed && !force)
            throw new ApiException(BackendErrorCode.AlreadyLinked, "This would replace another link.");
    }

    /// <summary>
    /// A null text fails these patterns as well and is refused. The device is found by the hash of
    /// its secret alone; its id and model play no part.
    /// </summary>
    private static DeviceRow? FindDevice(CallContext call, DeviceLogin login)
    {
        Refusal.Unless(
            login
                is {
                    Secret.Length: >= MinSecretLength and <= MaxTextLength,
                    DeviceId.Length: <= MaxTextLength,
                    Model.Length: <= MaxTextLength
                }
        );
        return call.Db.Devices.Find(SessionStore.Hash(login.Secret));
    }

    private static void AddDevice(CallContext call, DeviceLogin login, string accountId) =>
        call.Db.Add(
            new DeviceRow
            {
                SecretHash = SessionStore.Hash(login.Secret),
                AccountId = accountId,
                DeviceId = login.DeviceId,
                Model = login.Model,
            }
        );
}
