-- JSON. A table whose keys are exactly 1..n is an array; any other is an object, with its keys written as texts.

local json = {}

local UNESCAPED = { b = "\b", f = "\f", n = "\n", r = "\r", t = "\t", ['"'] = '"', ["\\"] = "\\", ["/"] = "/" }
local WORDS = { ["true"] = true, ["false"] = false }

local function quote(text)
    local escaped = text:gsub('[\0-\31"\\]', function(character)
        return character:find('["\\]') and "\\" .. character or ("\\u%04x"):format(character:byte())
    end)
    return '"' .. escaped .. '"'
end

local function is_array(value)
    local count = 0
    for _ in pairs(value) do
        count = count + 1
        if value[count] == nil then
            return false
        end
    end
    return count > 0
end

local function encode_table(value)
    local parts = {}
    if is_array(value) then
        for index, item in ipairs(value) do
            parts[index] = json.encode(item)
        end
        return "[" .. table.concat(parts, ",") .. "]"
    end

    for key, item in pairs(value) do
        parts[#parts + 1] = quote(tostring(key)) .. ":" .. json.encode(item)
    end
    table.sort(parts)
    return "{" .. table.concat(parts, ",") .. "}"
end

function json.encode(value)
    local kind = type(value)
    if kind == "table" then
        return encode_table(value)
    elseif kind == "string" then
        return quote(value)
    elseif kind == "nil" then
        return "null"
    elseif kind == "boolean" or (kind == "number" and math.abs(value) < math.huge) then
        return tostring(value)
    end
    error(("JSON cannot hold %s"):format(value))
end

-- Each reader takes the text and a place in it, and answers a value and the place after it.

local function fail(at, wanted)
    error(("bad JSON: expected %s at byte %d"):format(wanted, at), 0)
end

local function skip_space(text, at)
    return text:find("%S", at) or #text + 1
end

local function read_escape(text, at)
    local high, low = text:match("^u([dD][89abAB]%x%x)\\u(%x%x%x%x)", at)
    if high then
        return utf8.char(0x10000 + ((tonumber(high, 16) & 0x3FF) << 10 | tonumber(low, 16) & 0x3FF)), at + 11
    end
    local code = text:match("^u(%x%x%x%x)", at)
    if code then
        return utf8.char(tonumber(code, 16)), at + 5
    end
    return UNESCAPED[text:sub(at, at)] or fail(at, "an escape"), at + 1
end

local function read_text(text, at)
    local parts = {}
    at = text:match('^"()', at) or fail(at, "a text")
    while true do
        local stop = text:find('["\\]', at) or fail(at, "a closing quote")
        parts[#parts + 1] = text:sub(at, stop - 1)
        if text:sub(stop, stop) == '"' then
            return table.concat(parts), stop + 1
        end
        parts[#parts + 1], at = read_escape(text, stop + 1)
    end
end

local read_value

local function read_table(text, at, closer)
    local result, count = {}, 0
    at = skip_space(text, at + 1)
    while text:sub(at, at) ~= closer do
        if count > 0 then
            at = text:match("^,%s*()", at) or fail(at, "a comma")
        end
        count = count + 1
        local key = count
        if closer == "}" then
            key, at = read_text(text, at)
            at = text:match("^%s*:()", at) or fail(at, "a colon")
        end
        result[key], at = read_value(text, at)
        at = skip_space(text, at)
    end
    return result, at + 1
end

function read_value(text, at)
    at = skip_space(text, at)
    local first = text:sub(at, at)
    if first == "{" or first == "[" then
        return read_table(text, at, first == "{" and "}" or "]")
    elseif first == '"' then
        return read_text(text, at)
    end

    local word, after = text:match("^([%w.+-]*)()", at)
    if word == "null" or WORDS[word] ~= nil then
        return WORDS[word], after
    end
    return tonumber(word) or fail(at, "a value"), after
end

--- Raises an error that names the place if `text` is not JSON.
function json.decode(text)
    local value, at = read_value(text, 1)
    if skip_space(text, at) <= #text then
        fail(at, "the end")
    end
    return value
end

return json
