using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Vantrel;

namespace Brimvale.PracticeServer;

/// <summary>The road of one POST: digest, body, login, the endpoint and the envelope, all in one transaction.</summary>
internal sealed class Dispatcher(WorldStore store, string requestSalt, Passwords passwords, Action<string> log)
{
    /// <summary>The refusal's text when the world cannot be written, a key of the client's translation tables.</summary>
    public const string DiskFull = "The disk is full, so the game could not save this. Free some space on it and try again.";

    /// <summary>Stretches the password of a login ahead of its answer, outside the world's lock; nothing for any other request.</summary>
    public Task<PasswordProof?> Prepare(string name, string? json, string? hash)
    {
        if (!Endpoint.All.TryGetValue(name, out var endpoint) || !endpoint.BodyType.IsAssignableTo(typeof(LoginData)) || !IsSigned(json, hash)
            || !WireJson.TryRead<LoginData>(json, out var login, out _) || login.Type != LoginType.FULL)
        {
            return Task.FromResult<PasswordProof?>(null);
        }

        return passwords.Prepare(login.email, login.passHash, login.newAccount);
    }

    /// <summary>Null when there is no such endpoint.</summary>
    public Reply? Answer(string name, string? json, string? hash, PasswordProof? password = null)
    {
        if (!Endpoint.All.TryGetValue(name, out var endpoint))
        {
            return null;
        }

        try
        {
            var body = Read(endpoint, json, hash);
            return store.Run(
                name, world => Reply.Json(endpoint.NeedsLogin ? AsPlayer(world, endpoint, body) : endpoint.Call(world, body)), password);
        }
        catch (Refusal refusal)
        {
            return Reply.Json(refusal.Answer(endpoint.AnswersInOldEnvelope));
        }
        catch (DamagedDocument damage)
        {
            if (damage.IsNews)
            {
                log($"Practice server: {damage.Message} It was met by {name}.");
            }

            return Reply.Json(new Refusal(DamagedDocument.Refusal).Answer(endpoint.AnswersInOldEnvelope));
        }
        catch (Exception full) when (Database.IsFull(full))
        {
            // Nothing of the request was kept, so the player may try again once there is room.
            log($"Practice server: the disk is full, so {name} was not kept.");
            return Reply.Json(new Refusal(DiskFull).Answer(endpoint.AnswersInOldEnvelope));
        }
        catch (OverflowException)
        {
            // Prices are multiplied by counts that the client chooses.
            return Reply.Json(new Refusal(Refusal.BadRequest).Answer(endpoint.AnswersInOldEnvelope));
        }
    }

    private static object AsPlayer(World world, Endpoint endpoint, RequestData body)
    {
        var me = world.Character(world.State<Logins>().Find(((SimpleData)body).sessionID) ?? throw Refusal.SessionExpired());
        me.Arrive();
        var answer = endpoint.Call(me, body);
        if (answer is Encounter encounter)
        {
            answer = Battles.Fight(me, (BattleRequest)body, encounter);
        }

        if (answer is BaseResponse envelope)
        {
            Envelopes.Fill(me, envelope);
        }

        return answer;
    }

    private bool IsSigned([NotNullWhen(true)] string? json, [NotNullWhen(true)] string? hash) => json is not null && hash is not null
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(hash), Encoding.UTF8.GetBytes(Digests.Request(json, requestSalt)));

    private RequestData Read(Endpoint endpoint, string? json, string? hash)
    {
        Refusal.Unless(IsSigned(json, hash));
        try
        {
            return WireJson.Read(json, endpoint.BodyType) as RequestData ?? throw new Refusal(Refusal.BadRequest);
        }
        catch (JsonException)
        {
            throw new Refusal(Refusal.BadRequest);
        }
    }
}
