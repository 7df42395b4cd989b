using Korvane.Publishing.Core;
using Microsoft.AspNetCore.DataProtection;

namespace Korvane.Publishing.Engine;

/// <summary>
/// Protects the SDK's secrets with keys kept in a folder of the user's data folder that only the user may open.
/// </summary>
public sealed class DataProtectionSecretProtector(string keyFolder) : ISecretProtector
{
    const string Purpose = "Korvane.Publishing.Secrets";
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    readonly Lazy<IDataProtector> protector = new(() => Create(keyFolder), LazyThreadSafetyMode.ExecutionAndPublication);

    public string Protect(string plainText) => protector.Value.Protect(plainText);

    public string Unprotect(string protectedText) => protector.Value.Unprotect(protectedText);

    static IDataProtector Create(string folder)
    {
        var directory = OperatingSystem.IsWindows() ? Directory.CreateDirectory(folder) : Directory.CreateDirectory(folder, OwnerOnly);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(folder, OwnerOnly);
        return DataProtectionProvider.Create(directory).CreateProtector(Purpose);
    }
}
