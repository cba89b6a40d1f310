-- The other players whom a server would send. The client has no such table. A model names a hero's portrait, and
-- the figure that a neighbour wears is that hero's in colours of its own, so that no neighbour passes for one of the
-- party; a mount names a mount's template.

local ALL_DAY = 86400

local visitors = {
    { id = 101, name = "Juniper", model = "maren", says = "The goblins over the river can aim. Duck!" },
    { id = 102, name = "Old Tam", model = "rook", mount = "wolf", says = "I came for the berries, six years ago." },
    { id = 103, name = "Quill", model = "ilo", mount = "pony", says = "They say that a gate opens where the ogre falls." },
}

local miners = {
    { id = 104, name = "Grabbit", model = "rook", has_full_load = true },
    { id = 105, name = "Lady Ash", model = "maren", mount = "pony" },
    { id = 106, name = "Vesper", model = "sela", shield_seconds = ALL_DAY },
}

local by_id = {}
for _, list in ipairs({ visitors, miners }) do
    for _, neighbour in ipairs(list) do
        neighbour.figure = "neighbour_" .. neighbour.model
        by_id[neighbour.id] = neighbour
    end
end

return { visitors = visitors, by_id = by_id }
