namespace Korvane.Publishing.Core;

/// <summary>Encrypts secrets kept at rest with a key that the host keeps for this user and application.</summary>
public interface ISecretProtector
{
    string Protect(string plainText);

    /// <summary>The plain text; text that was not protected with this user's key is an error.</summary>
    string Unprotect(string protectedText);
}
