namespace Fandrel.Platform.Outside.Android;

/// <summary>An object of the phone's platform, reached through the bridge; released when disposed.</summary>
public interface IAndroidObject : IAndroidClass
{
    /// <summary>Calls the instance method <paramref name="method"/> and answers its result as <typeparamref name="T"/>.</summary>
    T Call<T>(string method, params object?[] args);

    /// <summary>Calls the instance method <paramref name="method"/>, which answers nothing.</summary>
    void Call(string method, params object?[] args);

    /// <summary>Reads the public field <paramref name="field"/> as <typeparamref name="T"/>.</summary>
    T Get<T>(string field);
}
