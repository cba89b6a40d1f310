-- How heroes and other characters look on screens.

local config = require "config.init"

local portraits = {}

--- The picture to give to View:set_image.
function portraits.of_model(model)
    return ("Image/Portraits/%s.png"):format(model)
end

function portraits.of_hero(hero_id)
    return portraits.of_model(config.row("tb_hero", hero_id).model)
end

return portraits
