global using static Tumblekeep.Templates.Kit;
