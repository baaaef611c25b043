namespace Oreholm.Tools;

// What the monkey does with its hand. Mostly it aims at something that answers, or it would never get past the first window.
sealed partial class Monkey
{
    // Taken up only once in so many times, because they end what is worth exploring.
    static readonly Dictionary<string, int> Reluctance = new()
    {
        ["CloseButton"] = 4,
        ["VillageExitButton"] = 12,
        ["SkipButton"] = 4,
        ["SettingsButton"] = 4,
        ["RestartButton"] = 20,
        ["QuitButton"] = 20,
    };

    // How often each kind of thing has been aimed at. What is still new is preferred.
    readonly Dictionary<(string, string), int> aimedAt = [];

    readonly record struct Target(Node Node, Vector2 Point)
    {
        public override string ToString() => $"{Node.Path} at {Point.X:F0},{Point.Y:F0}";
    }

    Vector2 Anywhere => new(random.Next((int)App.Width), random.Next((int)player.App.Screen.Y));

    void Tap()
    {
        if (!TryTap(Aim())) Wait();
    }

    bool TryTap(Target? target)
    {
        if (target is { Point: var point }) Do($"tap {target}").TapAt(point);
        return target is not null;
    }

    void DoubleTap()
    {
        if (Aim() is not { } first) return;
        var second = random.OneIn(3) ? Aim() ?? first : first;
        Do($"tap {first} and {second} in one frame").DoubleTapAt(first.Point, second.Point);
    }

    void TapAnywhere()
    {
        var point = Anywhere;
        Do($"tap at {point}").TapAt(point);
    }

    void Hold() => TryHold(Aim(), mostSeconds: 2);

    bool TryHold(Target? target, int mostSeconds)
    {
        var seconds = random.Next(1, mostSeconds * 10) / 10.0;
        if (target is { Point: var point }) Do($"hold {target} for {seconds} s").PressAt(point).Wait(seconds).Release();
        return target is not null;
    }

    void Drag()
    {
        if (AimToLift() is { } from) Carry(from, Destination());
    }

    /// <summary>Begins a drag and leaves it to the next steps, so that anything can happen in the middle of it.</summary>
    void Grab()
    {
        if (AimToLift() is not { } from) return;
        Do($"grab {from}").PressAt(from.Point).Wait(random.Next(3) * 0.4);
        if (!random.OneIn(3)) MoveOn();
    }

    void MoveOn()
    {
        var point = Destination();
        Do($"move to {point}").MoveTo(point);
    }

    void LetGo() => Do("let go").Release();

    void Swipe()
    {
        var (from, to) = (Anywhere, Anywhere);
        Do($"swipe from {from} to {to}").PressAt(from).MoveTo(to).Release();
    }

    void TurnWheel()
    {
        var (point, notches) = (player.App.Input.IsPointerDown ? player.App.Input.PointerPosition : Anywhere, random.Next(-8, 6));
        Do($"turn the wheel by {notches} at {point}").TurnWheel(point, notches);
    }

    bool TryCarry(Target? from, Vector2 to)
    {
        if (from is not null) Carry(from.Value, to);
        return from is not null;
    }

    void Carry(Target from, Vector2 to)
    {
        Do($"drag {from} to {to}, onto {player.App.Input.NodeAt(to)?.Name}").PressAt(from.Point);
        if (player.UsesTouch && from.Node.Get<CharacterInventorySlot>() is not null) player.Wait(player.Chest.infoTime * 2);
        player.MoveTo(to).Release();
    }

    Player Do(string move)
    {
        Note(move);
        return player;
    }

    Target? AimToLift() =>
        Aim(node => node.Get<BrickController>() is { Open: true } || node.Name == "BuildButton"
            || node.Get<CharacterInventorySlot>() is { currentItem: not null })
        ?? Aim();

    Vector2 Destination()
    {
        var aboveChest = random.OneIn(2);
        var slot = Aim(node => node.Get<CharacterInventorySlot>() is { } it && (it.scrollRect is null) == aboveChest);
        return random.OneIn(6) ? Anywhere : slot?.Point ?? random.Pick(player.Hub.Field).emptyBrick.WorldRect.Center;
    }

    /// <summary>Anything that takes a press. Buttons come first half of the time, or the many slots and blocks would drown them.</summary>
    Target? Aim()
    {
        var target = (random.OneIn(2) ? Aim(node => node.Get<Button>() is { Interactable: true } && IsTempted(node)) : null)
            ?? Aim(node => node.Get<IPressHandler>() is not null && IsTempted(node));
        if (target is { Node: var node }) aimedAt[KindOf(node)] = TimesAimedAt(node) + 1;
        return target;

        bool IsTempted(Node node) => stepsHomeward > 0
            ? node.Name is not ("RestartButton" or "QuitButton")
            : random.OneIn(Reluctance.GetValueOrDefault(node.Name, 1));
    }

    /// <summary>One of the wanted nodes that the pointer can reach, if there is any.</summary>
    Target? Aim(Predicate<Node> wanted)
    {
        var candidates = new List<Node>();
        Collect(player.App.Root);
        var lowestOrder = int.MinValue;
        foreach (var candidate in candidates.OrderBy(node => random.NextDouble() * (1 + TimesAimedAt(node))))
        {
            if (OrderOf(candidate) < lowestOrder) continue;
            if (Reach(candidate, out var cover) is { } target) return target;
            // A popup covers the whole screen, so the layers behind it need no more tries.
            if (cover?.Get<Popup>() is not null) lowestOrder = Math.Max(lowestOrder, OrderOf(cover));
        }
        return null;

        void Collect(Node node)
        {
            if (!node.Active || node.IgnoresPointer) return;
            if (node.CatchesPointer && wanted(node)) candidates.Add(node);
            for (var i = 0; i < node.Children.Count; i++) Collect(node.Children[i]);
        }

        static int OrderOf(Node? node) => node is null ? 0 : node.SortingOrder ?? OrderOf(node.Parent);
    }

    static (string, string) KindOf(Node node) => (node.Name, node.GetInParents<Popup>()?.Node.Name ?? "");

    int TimesAimedAt(Node node) => aimedAt.GetValueOrDefault(KindOf(node));

    Target? Reach(Node node) => Reach(node, out _);

    Target? Reach(Node node, out Node? hit)
    {
        var point = node.WorldRect.Center;
        hit = node.ActiveInHierarchy && player.App.Root.LocalRect.Contains(point) ? player.App.Input.NodeAt(point) : null;
        return hit?.IsWithin(node) == true ? new(node, point) : null;
    }
}
