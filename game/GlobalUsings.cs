global using Kettlebrawl.Engine;
