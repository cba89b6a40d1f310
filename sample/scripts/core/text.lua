-- Every text that a script shows passes through here.

local text = {}

-- The texts that the client asks for by number.
local CODES = {
    [5076] = "+{0} XP",
    [306001] = "You win!",
    [306002] = "A fine harvest: {0} points.",
    [306003] = "The basket is full",
    [306004] = "You scored {0} points.",
}

--- The text to show for an English one, with {0}, {1}... replaced by the further arguments.
function text.get(english, ...)
    local values = { ... }
    return (english:gsub("{(%d+)}", function(place)
        local value = values[tonumber(place) + 1]
        return value and tostring(value)
    end))
end

function text.code(id, ...)
    return text.get(CODES[id] or error(("there is no text %d"):format(id), 2), ...)
end

--- A count in at most five characters: 9999, 12.3K, 123K, 4.5M.
function text.count(count)
    if count < 10000 then
        return tostring(count)
    end
    local unit, suffix = 1000, "K"
    if count >= 1000000 then
        unit, suffix = 1000000, "M"
    end
    local whole, tenths = count // unit, count * 10 // unit % 10
    return whole < 100 and ("%d.%d%s"):format(whole, tenths, suffix) or whole .. suffix
end

return text
