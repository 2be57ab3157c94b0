namespace Fenwick.Online.Backend;

public sealed partial class BackendClient
{
    /// <summary>Logs in to this device's account, which the server creates when there is none.</summary>
    public void LoginWithDevice(
        string deviceId,
        Action<LoginResult>? onResult,
        Action<BackendError>? onError,
        object? customData = null
    ) => Send(Routes.LoginWithDevice, ThisDevice(deviceId), onResult, onError, customData);

    /// <summary>Makes the account that is logged in this device's account.</summary>
    public void LinkDevice(
        string deviceId,
        bool forceLink,
        Action<BackendResult>? onResult,
        Action<BackendError>? onError,
        object? customData = null
    ) => Send(Routes.LinkDevice, new(ThisDevice(deviceId), forceLink), onResult, onError, customData);

    private DeviceLogin ThisDevice(string deviceId) =>
        new(deviceId, _deviceSecret, Environment.OSVersion.Platform.ToString(), LocaleCountry());

    /// <summary>The country in a locale name such as "de_AT.UTF-8".</summary>
    private static CountryCode? LocaleCountry() =>
        Environment.GetEnvironmentVariable("LANG")?.Split('_', '.') is [_, [>= 'A', _] region, ..]
        && Enum.TryParse<CountryCode>(region, out var country)
            ? country
            : null;
}
