using System.Net.Http.Headers;

namespace TumbleNook.Engine.Web;

/// <summary>
/// HTTP for the game's thread: a request returns at once, and its answer arrives at the start of a later frame.
/// </summary>
/// <remarks>Time-outs run on game time, like every other wait.</remarks>
public sealed class WebClient(Stage stage) : IDisposable
{
    private const int LargestAnswerBytes = 64 << 20;

    private readonly Lazy<HttpClient> _http = new(() =>
        new HttpClient { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = LargestAnswerBytes });

    /// <summary>Requests whose answer has not been delivered.</summary>
    public int Pending { get; private set; }

    public void Get(string address, TimeSpan timeout, Action<WebResponse> onAnswer) => Send(address, null, timeout, onAnswer);

    public void PostJson(string address, string json, TimeSpan timeout, Action<WebResponse> onAnswer) =>
        Send(address, new StringContent(json, new MediaTypeHeaderValue("application/json")), timeout, onAnswer);

    public void Dispose()
    {
        if (_http.IsValueCreated)
            _http.Value.Dispose();
    }

    private void Send(string address, HttpContent? body, TimeSpan timeout, Action<WebResponse> onAnswer)
    {
        Pending++;
        var deadline = new CancellationTokenSource();
        var countdown = stage.After((float)timeout.TotalSeconds, deadline.Cancel);
        Task.Run(async () =>
        {
            var response = await Exchange(address, body, deadline.Token);
            stage.Post(() =>
            {
                countdown.Kill();
                deadline.Dispose();
                Pending--;
                onAnswer(response);
            });
        });
    }

    private async Task<WebResponse> Exchange(string address, HttpContent? body, CancellationToken deadline)
    {
        try
        {
            using var request =
                new HttpRequestMessage(body == null ? HttpMethod.Get : HttpMethod.Post, address) { Content = body };
            using var response = await _http.Value.SendAsync(request, deadline);
            var status = (int)response.StatusCode;
            var error = response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}";
            return new WebResponse(status, await response.Content.ReadAsByteArrayAsync(deadline), error);
        }
        catch (Exception problem)
        {
            // Whatever went wrong, the caller is waiting for exactly one answer.
            return new WebResponse(0, [], problem is OperationCanceledException ? "Request timeout" : problem.Message);
        }
    }
}
