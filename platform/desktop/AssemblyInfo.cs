// The playtest tool times whole frames in this window.
[assembly: System.Runtime.CompilerServices.InternalsVisibleTo("Kettlebrawl.Playtest")]
