namespace Oreholm.Engine;

/// <summary>Turns a tune's score into one loop of samples. docs/content.md has the notation.</summary>
static class Tune
{
    public const string Kind = "tune";

    /// <summary>Half the mixer's: a calm tune has nothing up there, and it takes half the time and memory.</summary>
    public const int SampleRate = AudioMixer.SampleRate / 2;

    const int Echoes = 3;
    const float EchoBeats = 0.75f, OffBeatStrength = 0.8f, Unevenness = 0.15f;

    /// <summary>Its start and length are in bars.</summary>
    readonly record struct Note(float Hertz, float Start, float Length);

    // tune NAME [tempo BEATS-A-MINUTE] [beats BEATS-A-BAR]
    public static float[] Render(ContentEntry score)
    {
        score.Header.RequireOptions(2, "tempo", "beats");
        var beat = 60 / score.Header.Option("tempo", 90);
        var bar = beat * score.Header.Option("beats", 4);
        var tracks = ReadTracks(score);
        var bars = tracks.Max(track => track.Bars);
        var loop = new float[(int)(bars * bar * SampleRate)];
        foreach (var track in tracks)
        {
            if (track.Bars == 0 || bars % track.Bars != 0)
                throw track.Line.Error($"its {track.Bars} bars don't go evenly into the tune's {bars}");
            var instrument = new Instrument(track.Line, track.Line.Word(1), SampleRate);
            var (ring, echo) = (track.Line.Option("ring", 0.3f), track.Line.Option("echo", 0));

            // Most notes come again and again, so each is synthesised once.
            foreach (var alike in track.Repeated(bars).GroupBy(note => (note.Hertz, note.Length)))
            {
                var samples = instrument.Play(alike.Key.Hertz, alike.Key.Hertz, alike.Key.Length * bar + ring);
                foreach (var note in alike)
                {
                    for (var i = 0; i <= (echo > 0 ? Echoes : 0); i++)
                        Add(loop, samples, note.Start * bar + i * EchoBeats * beat, Touch(note) * MathF.Pow(echo, i));
                }
            }
        }
        return loop;
    }

    static List<Track> ReadTracks(ContentEntry score)
    {
        var tracks = new List<Track>();
        foreach (var line in score.Body)
        {
            if (line.Word(0) == "track")
            {
                line.RequireOptions(2, [.. Instrument.Options, "ring", "echo"]);
                tracks.Add(new(line));
            }
            else if (line.Text[0] == '|' && tracks.Count > 0) tracks[^1].Read(line);
            else throw line.Error("expected \"track timbre\", then bars that begin with |");
        }
        return tracks.Count > 0 ? tracks : throw score.Header.Error("it has no tracks");
    }

    // A player leans on the first beat, and never strikes twice quite alike.
    static float Touch(Note note) =>
        (float.IsInteger(note.Start) ? 1 : OffBeatStrength) * (1 - Unevenness * Noise.At((int)(note.Start * 64), (int)note.Hertz));

    // What rings past the end sounds under the beginning, so the loop has no seam.
    static void Add(float[] loop, float[] samples, float seconds, float strength)
    {
        var at = (int)(seconds * SampleRate) % loop.Length;
        foreach (var sample in samples)
        {
            loop[at] += sample * strength;
            if (++at == loop.Length) at = 0;
        }
    }

    sealed class Track(ContentLine heading)
    {
        readonly List<Note> notes = [];

        // The notes from this index on are still held.
        int held;

        public ContentLine Line => heading;
        public int Bars { get; private set; }

        public void Read(ContentLine line)
        {
            foreach (var bar in line.Text.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                var words = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                for (var i = 0; i < words.Length; i++) Read(line, words[i], Bars + i / (float)words.Length, 1f / words.Length);
                Bars++;
            }
        }

        public IEnumerable<Note> Repeated(int bars) =>
            Enumerable.Range(0, bars / Bars).SelectMany(pass => notes.Select(note => note with { Start = note.Start + pass * Bars }));

        void Read(ContentLine line, string word, float start, float length)
        {
            if (word == "-")
            {
                for (var i = held; i < notes.Count; i++) notes[i] = notes[i] with { Length = notes[i].Length + length };
                return;
            }
            held = notes.Count;
            if (word != ".") notes.AddRange(word.Split('+').Select(pitch => new Note(Instrument.Frequency(line, pitch), start, length)));
        }
    }
}
