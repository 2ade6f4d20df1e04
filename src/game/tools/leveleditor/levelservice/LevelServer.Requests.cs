/*
 * Holds the steps the client's public operations share: checking the role, sending the request and
 * turning the reply into a package. A write logs its name, asks CanWrite, sends a POST and maps
 * the reply, so a role without write access stops it before the write is sent. Send builds on
 * CreateRequest and hands back the reply whatever its status. ToMetadata, Finish and ErrorOf then
 * read that reply, according to whether the caller expects a catalog document or just an outcome.
 * The role comes from the cached user, which is fetched when first needed.
 */
using Gemlace.Platform;
using System.Globalization;
using Newtonsoft.Json;

namespace Game.LevelEditor;

// Access, the requests themselves, and turning replies into packages.
internal sealed partial class LevelServer
{
    /// <summary>
    /// Roles are compared exactly, capitals included, so a role spelled otherwise than in these
    /// lists has no access.
    /// </summary>
    private static readonly string[] Readers = [QA_ROLE, LD_ROLE, AD_ROLE, GUEST_ROLE];
    private static readonly string[] Writers = [LD_ROLE, AD_ROLE];

    private async Task<bool> CanRead() => await Role() is { } role && Readers.Contains(role);

    private async Task<bool> CanWrite() => await Role() is { } role && Writers.Contains(role);

    /// <summary>
    /// The cached user answers if there is one; otherwise GetUser asks the service and fills the
    /// cache. A failed fetch leaves the cache null, so the next check asks again, and a null role
    /// fails both checks.
    /// </summary>
    private async Task<string?> Role() => (_userData ?? await GetUser())?.Role;

    private async Task<RequestPackage> ChangeGroup(string method, string group)
    {
        Log.Info($"{Tag} {method} Group {group}");
        if (!await CanWrite())
            return Failure(method, NoAccess);

        var response = await Send($"{Address}/group/{method}?group={Escape(group)}", "POST");
        // A group reply may lack the list of groups, but it must still parse to a document: one
        // that parses to null counts as a failure even when the status was a success.
        var package = ToMetadata($"{method} Group {group}", response, listRequired: false);
        if (package.Success)
            Log.Info($"{Tag} {method} Group {group} - Success");
        return package;
    }

    private async Task<RequestPackage> Write(string method, string group, string level, ILevel? record, string version)
    {
        var name = $"{method} Level {group}:{level}";
        Log.Info($"{Tag} {name}");
        if (!await CanWrite())
            return Failure($"{method} Level", NoAccess);

        // A null record sends no body, and Send then sets no content type either.
        var body = record is null ? null : Json.Serialize(Wire(record));
        var response = await Send($"{Address}/level/{method}?group={Escape(group)}&level={Escape(level)}{version}", "POST", body);
        // The status alone decides here. The reply's text is logged but not parsed, so this
        // package carries no catalog.
        if (response.IsSuccess)
        {
            Log.Info($"{Tag} {name} - Success\n{response.Text}");
            return new RequestPackage { Success = true };
        }

        var error = ErrorOf(response);
        Log.Error($"{Tag} {name} - Failure: {error.Error}");
        return new RequestPackage { ErrorData = error };
    }

    /// <summary>Sends the ids 500 at a time; a batch the service refuses lets the others go on, an unreachable service does not.</summary>
    private async Task<RequestPackage> InBatches(string action, string endpoint, string source, string target, IReadOnlyList<string>? ids)
    {
        if (ids is not { Count: > 0 })
            return Failure($"{action} Levels", NoLevels);

        var count = ids.Count;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} {1} {2} Levels from {3} to {4}", Tag, action, count, source, target));
        if (!await CanWrite())
            return Failure($"{action} Levels", NoAccess);

        var (anySuccess, errors) = (false, "");
        for (var start = 0; start < count; start += BulkLevelsLimit)
        {
            // With 1200 ids the starts are 0, 500 and 1000 and the sizes 500, 500 and 200. The
            // range text counts from 1, so the last one reads "Levels 1001-1200".
            var size = Math.Min(count - start, BulkLevelsLimit);
            var range = string.Format(CultureInfo.InvariantCulture, "Levels {0}-{1}", start + 1, start + size);
            Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} {1} Levels {2}-{3} of {4}", Tag, action, start + 1, start + size, count));
            var body = Json.Serialize(new { levelIDs = ids.Skip(start).Take(size).ToArray() });
            var response = await Send($"{Address}/level/{endpoint}/bulk?group={Escape(source)}&target_group={Escape(target)}", "POST", body);
            if (response.IsSuccess)
            {
                anySuccess = true;
                continue;
            }

            errors += $"{range}: {ErrorOf(response).Error}\n";
            Log.Error($"{Tag} {action} {range} - Failure: {response.Text}");
            // Batches after the break are not sent and add no line to the errors, so the text
            // names just the ranges that were tried and failed.
            if (response.Result == RequestResult.ConnectionError)
                break;
        }

        // One failed batch makes the whole package a failure. If the first and third of three
        // batches pass and the second is refused, Success is false but HasAnySuccess is true,
        // which tells the caller that the service did accept some of the levels.
        if (errors.Length > 0)
            return new RequestPackage { HasAnySuccess = anySuccess, ErrorData = ErrorData.Of(errors) };

        Log.Info($"{Tag} {action} Levels - Success");
        return new RequestPackage { Success = true, HasAnySuccess = anySuccess };
    }

    private static RequestPackage Finish(string action, Response response)
    {
        if (response.IsSuccess)
        {
            Log.Info($"{Tag} {action} - Success");
            return new RequestPackage { Success = true };
        }

        var error = ErrorOf(response);
        Log.Error($"{Tag} {action} - Failure: {error.Error}");
        return new RequestPackage { ErrorData = error };
    }

    /// <summary>
    /// With listRequired, a document whose list is null fails too; an empty list passes. Bad JSON
    /// becomes a failed package here, so callers need not catch the parser's exception.
    /// </summary>
    private static RequestPackage ToMetadata(string action, Response response, bool listRequired)
    {
        if (!response.IsSuccess)
            return Failure(action, ErrorOf(response).Error ?? "");

        try
        {
            return Json.DeserializeFromNetwork<Metadata>(response.Text) is { } metadata && (!listRequired || metadata.Data is not null)
                ? new RequestPackage { Success = true, Metadata = metadata }
                : Failure(action, EmptyMetadata);
        }
        catch (Newtonsoft.Json.JsonException exception)
        {
            return Failure(action, "Failed to parse server response: " + exception.Message);
        }
    }

    /// <summary>The reply's error document when it has a usable one, else the transport's text or the status.</summary>
    private static ErrorData ErrorOf(Response response)
    {
        // The body is tried first, and its document counts only when its error text is not blank.
        // A null document, one without an error, or a body that is not JSON falls through to the
        // message built below.
        if (!string.IsNullOrWhiteSpace(response.Text))
        {
            try
            {
                if (Json.DeserializeFromNetwork<ErrorData>(response.Text) is { Error: { } error } document && !string.IsNullOrWhiteSpace(error))
                    return document;
            }
            catch (Newtonsoft.Json.JsonException exception)
            {
                Log.Warning($"{Tag} Failed to parse error response: {exception.Message}");
            }
        }

        // With no usable body and no transport text, a status of 503 gives "Request failed with
        // HTTP status 503".
        return ErrorData.Of(!string.IsNullOrWhiteSpace(response.Error)
            ? response.Error
            : string.Format(CultureInfo.InvariantCulture, "Request failed with HTTP status {0}", response.StatusCode));
    }

    /// <summary>
    /// Logs the failure as well as wrapping it, so callers return the result without logging it
    /// again.
    /// </summary>
    private static RequestPackage Failure(string action, string message)
    {
        Log.Error($"{Tag} {action} - Failure: {message}");
        return new RequestPackage { ErrorData = ErrorData.Of(message) };
    }

    /// <summary>
    /// A LevelToolkit goes through as the same object. Another kind of level is wrapped in a new
    /// one, which shares its content and supplies the JSON names the service exchanges.
    /// </summary>
    private static LevelToolkit Wire(ILevel level) =>
        level as LevelToolkit ?? new LevelToolkit { GroupID = level.GroupID, ID = level.ID, Data = level.Data, Meta = level.Meta };

    /// <summary>
    /// Names go into query strings, where a raw ampersand would end the value early: "A&amp;B"
    /// becomes "A%26B".
    /// </summary>
    private static string Escape(string value) => Uri.EscapeDataString(value);

    /// <summary>
    /// Every request starts here: the service's time-out, and a single attempt. Where the developer build was given the
    /// designer's key it signs the call, and the service answers it as the designer; otherwise it answers a guest.
    /// </summary>
    private static Request CreateRequest(string url)
    {
        var request = new Request(url).Timeout(RequestTimeoutSeconds).Reattempts(RequestAttempts);
        return LocalServer.DesignerKey is { } key ? request.SignedBy(key) : request;
    }

    private static Task<Response> Send(string url, string method = "GET", string? body = null, bool noCache = false)
    {
        var request = CreateRequest(url).Method(method).LogRequestBody(false);
        if (noCache)
            request = request.Header("Cache-Control", "no-cache, no-store").Header("Pragma", "no-cache");
        if (body is not null)
            request = request.ContentType("application/json").Data(body);
        return request.Execute();
    }
}
