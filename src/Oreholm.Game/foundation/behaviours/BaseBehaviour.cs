namespace Oreholm.Game;

/// <summary>A component that marks its log lines, so that they are easy to pick out.</summary>
public abstract class BaseBehaviour : Component
{
    public static string GetPathFromBehaviour(Component behaviour) => $"{behaviour.Node.Name}::{behaviour.GetType().Name}";

    public virtual void prtDbgLog(Component behaviour) => prtDbgLog(GetPathFromBehaviour(behaviour));

    public virtual void prtDbgLog(Component behaviour, string text) => prtDbgLog($"{GetPathFromBehaviour(behaviour)}::{text}");

    public virtual void prtDbgLog(string text) => Log.Info($"dlvr::{text}");

    public virtual void prtDbgLogError(string text) => Log.Error($"dlvr::error::{text}");
}
