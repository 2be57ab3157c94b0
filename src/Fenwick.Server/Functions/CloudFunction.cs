using Newtonsoft.Json.Linq;

namespace Fenwick.Server.Functions;

/// <summary>A function that the game calls by the name of its class. Declaring the class is all it takes.</summary>
internal abstract class CloudFunction
{
    /// <summary>A function that only reads needs no transaction, and its answer is not kept.</summary>
    public virtual bool OnlyReads => false;

    public abstract object? Invoke(CallContext call, JToken arguments);
}

/// <summary>Runs in one transaction, once for each request id. Throw a <see cref="Refusal"/> to say no.</summary>
/// <typeparam name="T">The arguments. A text or list that is not marked nullable must be sent.</typeparam>
internal abstract class CloudFunction<T> : CloudFunction
{
    public sealed override object? Invoke(CallContext call, JToken arguments) =>
        Run(call, StrictJson.Read<T>(arguments));

    protected abstract object? Run(CallContext call, T arguments);
}
