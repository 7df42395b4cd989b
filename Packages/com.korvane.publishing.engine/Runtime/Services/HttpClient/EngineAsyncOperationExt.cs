using System.Runtime.CompilerServices;
using Fandrel.Platform.Web;

namespace Korvane.Publishing.Engine;

/// <summary>Awaits the engine's web request; the continuation runs on the main thread once it is done.</summary>
public static class EngineAsyncOperationExt
{
    public static AsyncOperationAwaiter GetAwaiter(WebRequest? asyncOperation) =>
        new(asyncOperation ?? throw new ArgumentNullException(nameof(asyncOperation)));

    public readonly struct AsyncOperationAwaiter(WebRequest operation) : INotifyCompletion
    {
        public bool IsCompleted => operation.IsDone;

        public AsyncOperationAwaiter GetAwaiter() => this;

        public void GetResult()
        {
        }

        public void OnCompleted(Action continuation)
        {
            if (operation.IsDone)
                continuation();
            else
                operation.GetAwaiter().OnCompleted(continuation);
        }
    }
}
