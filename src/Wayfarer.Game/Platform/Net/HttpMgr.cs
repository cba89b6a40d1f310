/*
 * Sends a GET or a POST with a JSON content type and hands the answer's text to a callback. Both
 * public methods build a request and start the same routine, so they return before the answer is
 * there. The routine waits for the exchange, then calls the success callback, or logs the error
 * and calls the failure callback.
 */
using System.Collections;
using System.Text;
using Wayfarer.Host.Web;

namespace Wayfarer.Platform;

/// <summary>JSON requests over HTTP with a text for an answer. They neither time out nor try again.</summary>
[ScriptHidden]
public sealed class HttpMgr : SingletonHostBase<HttpMgr>
{
    private const string JsonType = "application/json";

    public void GetRequest(string url, Action<string>? onGetSuc, Action? onGetFai)
    {
        var request = WebRequest.Get(url);
        request.SetHeader("Content-Type", JsonType);
        StartRoutine(Exchange(nameof(GetRequest), request, onGetSuc, onGetFai));
    }

    public void PostRequest(string url, Action<string>? onPostSuc, Action? onPostFai, string? data)
    {
        // Null data becomes a body of zero bytes, still labelled as JSON.
        var request = WebRequest.Post(url, Encoding.UTF8.GetBytes(data ?? ""), JsonType);
        StartRoutine(Exchange(nameof(PostRequest), request, onPostSuc, onPostFai));
    }

    private static IEnumerator Exchange(string kind, WebRequest request, Action<string>? onSuccess, Action? onFailure)
    {
        using (request)
        {
            yield return request.Send();
            if (request.Error is null)
            {
                onSuccess?.Invoke(request.Text);
            }
            else
            {
                Log.Error($"{kind} error: {request.Error} url【{ShownAddress.Of(request.Url)}】");
                onFailure?.Invoke();
            }
        }
    }
}
