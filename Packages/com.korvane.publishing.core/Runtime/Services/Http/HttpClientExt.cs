namespace Korvane.Publishing.Core;

public static class HttpClientExt
{
    public static IHttpRequest CreateGetRequest(this IHttpClient client, string url) => client.CreateRequest(HttpMethod.Get, url, null);

    public static IHttpRequest CreatePostRequest(this IHttpClient client, string url, byte[]? body) => client.CreateRequest(HttpMethod.Post, url, body);

    public static IHttpRequest CreatePutRequest(this IHttpClient client, string url, byte[]? body) => client.CreateRequest(HttpMethod.Put, url, body);

    public static IHttpRequest CreateDeleteRequest(this IHttpClient client, string url) => client.CreateRequest(HttpMethod.Delete, url, null);
}
