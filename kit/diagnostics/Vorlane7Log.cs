/*
 * Captures engine log messages into a bounded stack, newest on top, with all state held in one
 * Session. Init must run first: it creates the kept object, subscribes to the engine's
 * MessageLogged event and disables the engine's logger. Each raised message then goes through
 * ToLogType to HandleLog, which filters it and pushes it. The static Log methods are a separate
 * path that ends in CheckLog and adds nothing to the stack.
 */
using Glowdeck.Engine;

namespace Vorlane7.Utils;

/// <summary>
/// The kit's log object. It switches the engine's logger off and keeps the newest errors and
/// exceptions; its own logging front is silent by design, so kit code can log freely in release.
/// </summary>
public sealed class Vorlane7Log : Component
{
    public const int c_BufferSize = 100;

    private static readonly RunLocal<Session> s_session = new(() => new Session());

    private sealed class Session
    {
        public ExtendedStack<Message> Messages = new(c_BufferSize);
        public bool HandlingEnabled;
        public bool GUIEnabled;
        public LogType LogFilter = LogType.Error;
        /// <summary>
        /// Held so that unsubscribing passes the same delegate that was subscribed; a newly written
        /// lambda would not match it.
        /// </summary>
        public Action<string, string, LogKind>? Handler;
    }

    /// <summary>The log kinds in their severity numbering.</summary>
    public enum LogType
    {
        /// <summary>
        /// HandleLog compares these numbers with the filter, so renumbering changes which messages
        /// are kept.
        /// </summary>
        Error = 0,
        Assert = 1,
        Warning = 2,
        Log = 3,
        Exception = 4,
    }

    /// <summary>One captured message.</summary>
    public sealed class Message(LogType type, string condition, string stackTrace)
    {
        public LogType Type { get; } = type;
        public string Condition { get; } = condition;
        public string StackTrace { get; } = stackTrace;

        public override string ToString() => $"[{Type}] {Condition} : {StackTrace}";

        public string ToColoredString()
        {
            string color = Type switch
            {
                LogType.Error or LogType.Exception => "red",
                LogType.Warning => "yellow",
                _ => "gray",
            };
            return $"<color={color}>{this}</color>";
        }
    }

    public static ExtendedStack<Message> s_CurrentMessages => s_session.Value.Messages;

    public static bool GUIEnabled
    {
        get => s_session.Value.GUIEnabled;
        set => s_session.Value.GUIEnabled = value;
    }

    public static bool HandlingEnabled => s_session.Value.HandlingEnabled;

    public static LogType LogFilter => s_session.Value.LogFilter;

    /// <summary>Start-up: the kept log object, the message stack, and the engine's logger switched off.</summary>
    public static void Init()
    {
        var obj = new SceneObject("Vorlane7Log [Created in runtime]");
        obj.KeepAcrossLoads();
        obj.AddComponent<Vorlane7Log>();
        // Starts with an empty stack; a reference taken from s_CurrentMessages before this still
        // points at the old one.
        s_session.Value.Messages = new ExtendedStack<Message>(c_BufferSize);
        SetHandlingEnabled(true);
        SetLogFilter(LogType.Error);
        GUIEnabled = false;
        GameEngine.Current.Log.Enabled = false;
    }

    public static void SetHandlingEnabled(bool value)
    {
        var session = s_session.Value;
        session.HandlingEnabled = value;
        var log = GameEngine.Current.Log;
        session.Handler ??= (condition, stack, kind) => HandleLog(condition, stack, ToLogType(kind));
        // Removing first leaves a single subscription however often this is called with true; a
        // second one would store each message twice.
        log.MessageLogged -= session.Handler;
        if (value)
            log.MessageLogged += session.Handler;
    }

    public static void SetLogFilter(LogType filter) => s_session.Value.LogFilter = filter;

    public static void Clear() => s_CurrentMessages.Clear();

    public void RemoveAll(Predicate<Message>? predicate) => s_CurrentMessages.RemoweAll(predicate);

    /// <summary>
    /// HandlingEnabled is not consulted here: turning it off only ends the subscription, so a
    /// direct call still stores its message.
    /// </summary>
    public static void HandleLog(string condition, string stackTrace, LogType kind)
    {
        // A lower number is more severe, and kinds above the filter are dropped. With the filter
        // at Warning (2), Error, Assert and Warning are kept and Log (3) is dropped. Exception is
        // 4 and would fail the comparison, so it is exempted and passes under any filter.
        if (kind != LogType.Exception && (int)kind > (int)LogFilter)
            return;
        s_CurrentMessages.Push(new Message(kind, condition, stackTrace));
    }

    private static LogType ToLogType(LogKind kind) =>
        kind switch
        {
            LogKind.Error => LogType.Error,
            LogKind.Assert => LogType.Assert,
            LogKind.Warning => LogType.Warning,
            LogKind.Exception => LogType.Exception,
            _ => LogType.Log,
        };

    /// <summary>
    /// Ends the subscription, so the engine's event no longer holds the handler; messages already
    /// captured stay in the stack.
    /// </summary>
    protected override void OnLifecycleDestroy() => SetHandlingEnabled(false);

    // The front hands every call to CheckLog, which discards it: kit logging never prints.
    public static void Log(object message) => CheckLog(() => GameLog.Info(message?.ToString() ?? ""));

    public static void Log(string message) => CheckLog(() => GameLog.Info(message));

    public static void Log(string message, object context) => CheckLog(() => GameLog.Info(message));

    public static void LogWarning(string message) => CheckLog(() => GameLog.Warning(message));

    public static void LogWarning(string message, object context) => CheckLog(() => GameLog.Warning(message));

    public static void LogError(string message) => CheckLog(() => GameLog.Error(message));

    public static void LogError(string message, object context) => CheckLog(() => GameLog.Error(message));

    /// <summary>
    /// The formatting sits inside the lambda, which CheckLog never invokes, so a format that does
    /// not fit its arguments throws nothing here.
    /// </summary>
    public static void LogFormat(string format, params object[] args) =>
        CheckLog(() => GameLog.Info(string.Format(format, args)));

    public static void LogWarningFormat(string format, params object[] args) =>
        CheckLog(() => GameLog.Warning(string.Format(format, args)));

    public static void LogErrorFormat(string format, params object[] args) =>
        CheckLog(() => GameLog.Error(string.Format(format, args)));

    public static void LogException(Exception exception) => CheckLog(() => GameLog.Exception(exception));

    /// <summary>
    /// Callers still pay for building their arguments, such as an interpolated string, before the
    /// action is dropped.
    /// </summary>
    public static void CheckLog(Action action) { }
}
