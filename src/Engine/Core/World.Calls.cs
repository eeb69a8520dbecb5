namespace StickArena.Engine;

public sealed partial class World
{
    // ---- calling game code ----

    internal void Call(Component c, Action<Component> callback) => Run(c, static (x, cb) => cb(x), callback, c);

    /// <summary>Like <see cref="Call(Component, Action{Component})"/> with an argument, so hot callers pass a static lambda.</summary>
    internal void Call<TArg>(Component c, Action<Component, TArg> callback, TArg arg) => Run(c, callback, arg, c);

    internal void Guard<TArg>(IEngineSystem system, Action<IEngineSystem, TArg> callback, TArg arg) =>
        Run(system, callback, arg, system.GetType().Name);

    internal void RunGuarded(string what, Action action) => Run(action, static (a, _) => a(), 0, what);

    /// <summary>Runs a callback; outside tests an exception is logged (naming <paramref name="where"/>) and the frame goes on.</summary>
    private void Run<TTarget, TArg>(TTarget target, Action<TTarget, TArg> callback, TArg arg, object where)
    {
        if (Options.RethrowExceptions)
        {
            callback(target, arg);
            return;
        }
        try
        {
            callback(target, arg);
        }
        catch (Exception e)
        {
            Log.Error($"{e.GetType().Name} in {where}: {e.Message}\n{e.StackTrace}");
        }
    }
}
